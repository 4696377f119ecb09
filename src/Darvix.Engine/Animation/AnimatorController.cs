using Darvix.Engine.Content;

namespace Darvix.Engine.Animation;

/// <summary>The states, clips and transitions that an <see cref="Animator"/> plays. The first state is where it starts.</summary>
public sealed class AnimatorController : IResource<AnimatorController>
{
    private readonly Dictionary<string, Keyframes?[]> tracksByState;

    internal AnimatorController(OrderedDictionary<string, AnimatorState> states, Transition[] fromAnyState)
    {
        States = states;
        FromAnyState = fromAnyState;
        Channels = [.. states.Values.SelectMany(state => state.Tracks.Keys).Distinct()];
        tracksByState = states.Values.ToDictionary(state => state.Name, state => Channels.Select(state.Tracks.GetValueOrDefault).ToArray());
        Parameters = fromAnyState.Concat(states.Values.SelectMany(state => state.Transitions)).Select(way => way.Parameter).ToHashSet();
    }

    public static string Extension => ".anim";

    public IEnumerable<string> StateNames => States.Keys;

    /// <summary>The triggers and booleans that some transition waits for.</summary>
    public IReadOnlySet<string> Parameters { get; }

    internal OrderedDictionary<string, AnimatorState> States { get; }

    internal Transition[] FromAnyState { get; }

    internal Channel[] Channels { get; }

    public static AnimatorController Read(string file)
    {
        var root = Markup.Load(file);
        var controller = AnimatorReader.Read(root, root.Children);
        root.RejectUnread();
        return controller;
    }

    /// <summary>A state's keyframes in the order of <see cref="Channels"/>; none where it leaves a channel at rest.</summary>
    internal Keyframes?[] TracksOf(AnimatorState state) => tracksByState[state.Name];
}
