using Darvix.Engine.Content;
using Darvix.Engine.Maths;

namespace Darvix.Engine.Animation;

/// <summary>Reads states and transitions, from a file of their own or from inside a template's animator.</summary>
internal static class AnimatorReader
{
    private const float DefaultFade = 0.08f;

    public static bool IsPart(Markup element) => element.Name is "state" or "on";

    public static AnimatorController Read(Markup root, List<Markup> parts)
    {
        var inherited = root.Read<AnimatorController?>("base", null);
        OrderedDictionary<string, AnimatorState> states = inherited is null ? [] : new(inherited.States);
        foreach (var state in parts.Where(part => part.Name != "on").Select(ReadState))
        {
            states[state.Name] = state;
        }

        var transitions = ReadTransitions(parts);
        foreach (var element in parts.SelectMany(part => part.Subtree()))
        {
            element.RejectUnread();
            var target = element.Attributes.GetValueOrDefault("go") ?? element.Attributes.GetValueOrDefault("next");
            if (target is not null && !states.ContainsKey(target))
            {
                throw element.Mistake($"There is no state \"{target}\".");
            }
        }

        return states.Count > 0
            ? new AnimatorController(states, [.. transitions, .. inherited?.FromAnyState ?? []])
            : throw root.Mistake("Animations need a state.");
    }

    private static AnimatorState ReadState(Markup state)
    {
        if (state.Name != "state" || state.Children.Exists(child => child.Name is not ("track" or "on")))
        {
            throw state.Mistake("Expected a <state> that holds <track> and <on>.");
        }

        Dictionary<Channel, Keyframes> tracks = [];
        foreach (var track in state.Children.Where(child => child.Name == "track"))
        {
            var (target, ease) = (track.Read("target", ""), track.Read("ease", Curve.Smooth));
            foreach (var property in Enum.GetValues<Channel.Kind>())
            {
                var attribute = property.ToString().ToLowerInvariant();
                var missingZ = property == Channel.Kind.Scale ? 1 : 0;
                if (track.Has(attribute))
                {
                    var keys = track.Parse(attribute, text => ValueText.ParseKeys(text, value => ValueText.ParseVector3(value, missingZ)));
                    tracks[new(target, property)] = new(keys, ease);
                }
            }
        }

        return new AnimatorState(
            state.Read<string>("name"),
            state.Read("length", tracks.Values.Select(keys => keys.Length).DefaultIfEmpty().Max()),
            state.Read("loop", false),
            state.Read<string?>("next", null),
            state.Read("fade", DefaultFade),
            tracks,
            ReadTransitions(state.Children));
    }

    private static Transition[] ReadTransitions(List<Markup> elements) =>
    [
        .. elements.Where(element => element.Name == "on").Select(on => new Transition(
            on.Read<string>(on.Has("trigger") ? "trigger" : "bool"), on.Has("trigger"), on.Read("is", true), on.Read<string>("go"))),
    ];
}
