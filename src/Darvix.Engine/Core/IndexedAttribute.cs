namespace Darvix.Engine.Core;

/// <summary>Marks a component class whose instances the engine lists, to find them without walking the scene.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class IndexedAttribute : Attribute;
