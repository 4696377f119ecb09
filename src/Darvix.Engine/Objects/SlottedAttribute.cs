namespace Darvix.Engine.Objects;

/// <summary>
/// Marks a component class that its object keeps at hand: the latest one of the kind that joined the object is found
/// without a search. See <see cref="SceneObject.Slot{T}"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SlottedAttribute : Attribute;
