using System.Reflection;

namespace Darvix.Engine;

/// <summary>Which callbacks a component class overrides, so that a step visits only those that have work.</summary>
internal sealed record ComponentTraits(bool Steps, bool Animates, Type? IndexedAs, int Slot)
{
    private static readonly Dictionary<Type, ComponentTraits> Known = [];
    private static readonly Dictionary<Type, int> Slots = [];

    /// <summary>How many kinds are marked <see cref="SlottedAttribute"/> so far.</summary>
    public static int SlotCount => Slots.Count;

    public static ComponentTraits Of(Type type)
    {
        if (!Known.TryGetValue(type, out var traits))
        {
            Known[type] = traits = new(
                Overrides(type, "OnStep"), Overrides(type, "OnAnimate"), Marked<IndexedAttribute>(type), SlotOf(Marked<SlottedAttribute>(type)));
        }

        return traits;
    }

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);

    /// <summary>The class itself or the nearest base that carries the mark.</summary>
    private static Type? Marked<TMark>(Type? type)
        where TMark : Attribute => type is null || type.IsDefined(typeof(TMark), inherit: false) ? type : Marked<TMark>(type.BaseType);

    private static int SlotOf(Type? kind)
    {
        if (kind is null)
        {
            return -1;
        }

        if (!Slots.TryGetValue(kind, out var slot))
        {
            Slots[kind] = slot = Slots.Count;
        }

        return slot;
    }
}
