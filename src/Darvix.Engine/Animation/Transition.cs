namespace Darvix.Engine.Animation;

/// <summary>A change of state, made when a trigger is set or while a boolean has a value.</summary>
internal sealed record Transition(string Parameter, bool IsTrigger, bool Value, string Target);
