namespace Darvix.Engine.Animation;

/// <summary>A named clip, with the ways that lead out of it.</summary>
/// <param name="Next">The state that follows when the clip ends; none holds its last pose.</param>
/// <param name="Fade">Seconds over which the previous pose blends into this clip.</param>
internal sealed record AnimatorState(
    string Name, float Length, bool Loops, string? Next, float Fade, Dictionary<Channel, Keyframes> Tracks, Transition[] Transitions);
