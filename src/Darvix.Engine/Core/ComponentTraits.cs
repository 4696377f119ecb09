using System.Collections.Concurrent;
using System.Reflection;

namespace Darvix.Engine;

/// <summary>Which callbacks a component class overrides, so that a step visits only those that have work.</summary>
internal sealed record ComponentTraits(bool Steps, bool Animates, Type? IndexedAs)
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Known = [];

    public static ComponentTraits Of(Type type) =>
        Known.GetOrAdd(type, static type => new(Overrides(type, "OnStep"), Overrides(type, "OnAnimate"), IndexedBase(type)));

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);

    private static Type? IndexedBase(Type? type) =>
        type is null || type.IsDefined(typeof(IndexedAttribute), inherit: false) ? type : IndexedBase(type.BaseType);
}
