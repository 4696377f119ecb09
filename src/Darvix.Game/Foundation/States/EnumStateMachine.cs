using Darvix.Engine.Core;

namespace Darvix.Foundation;

/// <summary>A state machine whose states are the values of an enum. It has no state until the first <see cref="SetState"/>.</summary>
public sealed class EnumStateMachine<T>
    where T : struct, Enum
{
    private readonly Dictionary<T, State> States = [];
    private State? current;
    private double lastUpdateTime;

    public EnumStateMachine()
    {
        foreach (var value in Enum.GetValues<T>())
        {
            AddState(value.ToString(), value, null, null, null);
        }
    }

    public delegate void CallbackEnter(T? previousState);

    public delegate void CallbackUpdate();

    public delegate void CallbackLeave(T? nextState);

    /// <summary>The least game time between two updates. It runs on across changes of state.</summary>
    public float updateInterval { get; set; }

    public bool verbose { get; set; }

    /// <summary>Replaces all three callbacks of a state.</summary>
    public bool SetCallback(T e, CallbackEnter? onEnter = null, CallbackUpdate? onUpdate = null, CallbackLeave? onLeave = null)
    {
        if (!States.TryGetValue(e, out var state))
        {
            Debug.Log($"FSM: Unknown state {e}");
            return false;
        }

        (state.onEnter, state.onUpdate, state.onLeave) = (onEnter, onUpdate, onLeave);
        return true;
    }

    /// <summary>Leaves the current state and enters another; false when the machine is in that state already.</summary>
    public bool SetState(T e)
    {
        if (Is(e))
        {
            return false;
        }

        if (!States.TryGetValue(e, out var next))
        {
            Debug.LogError($"Unknown state {e}");
            return false;
        }

        if (current is { onLeave: { } leave } left)
        {
            leave(e);
            Trace("FSM: OnLeaved ", left.name);
        }

        // Read only now, because the leave callback may itself have switched.
        var previous = current?.enumValue;
        current = next;
        next.updateCount = 0;
        next.updateTime = Clock.Now;
        Trace("FSM: State Changed ", next.name);
        if (next.onEnter is { } enter)
        {
            enter(previous);
            Trace("FSM: OnEntered ", current.name);
        }

        return true;
    }

    public void Update()
    {
        if (current is null || !Clock.HasPassed(lastUpdateTime, updateInterval))
        {
            return;
        }

        lastUpdateTime = Clock.Now;
        current.onUpdate?.Invoke();
        current.updateCount++;
    }

    public bool Is(T e) => current is not null && EqualityComparer<T>.Default.Equals(current.enumValue, e);

    /// <summary>The current state; the value 0 while there is none.</summary>
    public T GetCurrent() => current?.enumValue ?? default;

    public string? GetCurrentName() => current?.name;

    public int GetCurrentUpdateCount() => current?.updateCount ?? 0;

    public float GetCurrentElapsedTime() => current is null ? 0 : (float)(Clock.Now - current.updateTime);

    private void AddState(string name, T e, CallbackEnter? onEnter, CallbackUpdate? onUpdate, CallbackLeave? onLeave)
    {
        Trace("FSM: State Added. ", name);
        States.Add(e, new State(name, e) { onEnter = onEnter, onUpdate = onUpdate, onLeave = onLeave });
    }

    private void Trace(string what, string name)
    {
        if (verbose)
        {
            Debug.Log(what + name);
        }
    }

    private sealed record State(string name, T enumValue)
    {
        public CallbackEnter? onEnter;
        public CallbackUpdate? onUpdate;
        public CallbackLeave? onLeave;
        public int updateCount;
        public double updateTime;
    }
}
