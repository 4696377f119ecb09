using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;

namespace Darvix.Engine.Core;

/// <summary>Which callbacks a component class overrides, so that a step visits only those that have work.</summary>
internal sealed record ComponentTraits(bool Steps, bool Animates, Type? IndexedAs, int Slot)
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Known = [];

    // Stages on other threads may meet a slotted kind at the same time; each kind takes its number once.
    private static readonly Dictionary<Type, int> Slots = [];
    private static readonly Lock SlotsLock = new();

    /// <summary>How many kinds are marked <see cref="SlottedAttribute"/> so far.</summary>
    public static int SlotCount
    {
        get
        {
            lock (SlotsLock)
            {
                return Slots.Count;
            }
        }
    }

    public static ComponentTraits Of(Type type) =>
        Known.GetOrAdd(
            type,
            static type => new(
                Overrides(type, "OnStep"), Overrides(type, "OnAnimate"), Marked<IndexedAttribute>(type), SlotOf(Marked<SlottedAttribute>(type))));

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = ComponentCatalog.KeptWhole)]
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

        lock (SlotsLock)
        {
            if (!Slots.TryGetValue(kind, out var slot))
            {
                Slots[kind] = slot = Slots.Count;
            }

            return slot;
        }
    }
}
