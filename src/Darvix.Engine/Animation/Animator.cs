using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Animation;

/// <summary>Plays a controller on the objects below it, active or not. A track whose object is missing is skipped.</summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> raised = [];
    private ChannelBinding?[]? bindings;
    private Keyframes?[] tracks = [];
    private AnimatorState? state;
    private int steps;
    private bool settled;

    public AnimatorController? Controller
    {
        get;
        set
        {
            foreach (var binding in bindings ?? [])
            {
                binding?.Show(null, 0, 1);
            }

            (field, bindings, state) = (value, null, null);
            if (value is not null)
            {
                Play(value.States.GetAt(0).Key);
            }
        }
    }

    /// <summary>Shifts loops by an amount that depends on the object's place, so that neighbours do not sway as one.</summary>
    public bool Staggered { get; set; }

    public string? StateName => state?.Name;

    private float Phase { get; set; }

    /// <summary>Stays set until a transition takes it.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void SetBool(string name, bool value)
    {
        if (value)
        {
            raised.Add(name);
        }
        else
        {
            raised.Remove(name);
        }

        settled = false;
    }

    /// <summary>Goes to a state of the controller at once.</summary>
    public void Play(string stateName)
    {
        var controller = Controller ?? throw new InvalidOperationException($"{this} has no controller.");
        state = controller.States[stateName];
        (tracks, steps, settled) = (controller.TracksOf(state), 0, false);
        foreach (var binding in bindings ?? [])
        {
            binding?.BeginFade();
        }
    }

    protected override void OnAnimate()
    {
        if (settled || Controller is not { } controller || state is null)
        {
            return;
        }

        var isFirst = bindings is null;
        bindings ??= Bind(controller);
        var ended = !state.Loops && steps >= Clock.StepsIn(state.Length);
        var next = Take(controller.FromAnyState) ?? Take(state.Transitions) ?? (ended ? state.Next : null);
        if (next is not null)
        {
            Play(next);
        }
        else
        {
            settled = ended && steps * Clock.DeltaTime >= state.Fade;
        }

        // The very first pose has nothing to blend from.
        Pose(state, bindings, isFirst);
        steps++;
    }

    private void Pose(AnimatorState playing, ChannelBinding?[] bound, bool isFirst)
    {
        var elapsed = steps * Clock.DeltaTime;
        var time = playing.Loops && playing.Length > 0 ? (elapsed + (Phase * playing.Length)) % playing.Length : elapsed;
        var blend = isFirst || elapsed >= playing.Fade ? 1 : (elapsed + Clock.DeltaTime) / playing.Fade;
        for (var i = 0; i < bound.Length; i++)
        {
            bound[i]?.Show(tracks[i], time, blend);
            if (isFirst)
            {
                bound[i]?.BeginFade();
            }
        }
    }

    private ChannelBinding?[] Bind(AnimatorController controller)
    {
        Phase = Staggered ? Noise.Unit(Noise.SeedAt(Transform.Position), 0) : 0;
        return Array.ConvertAll(controller.Channels, Bind);
    }

    private ChannelBinding? Bind(Channel channel)
    {
        var target = channel.Target == "" ? Object : Object.Find(channel.Target);
        return target is null ? null : new ChannelBinding(target, channel.Property);
    }

    private string? Take(Transition[] transitions)
    {
        foreach (var way in transitions)
        {
            var isOpen = way.IsTrigger
                ? raised.Remove(way.Parameter)
                : raised.Contains(way.Parameter) == way.Value && way.Target != StateName;
            if (isOpen)
            {
                return way.Target;
            }
        }

        return null;
    }
}
