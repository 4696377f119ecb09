using Darvix.Engine.Core;

namespace Darvix.Engine.Objects;

/// <summary>Where objects keep the component of a kind marked <see cref="SlottedAttribute"/>, found once per kind.</summary>
internal static class SlotIndex<T>
    where T : Component
{
    public static readonly int Value = typeof(T).IsDefined(typeof(SlottedAttribute), inherit: false)
        ? ComponentTraits.Of(typeof(T)).Slot
        : throw new InvalidOperationException($"{typeof(T).Name} is not marked as slotted.");
}
