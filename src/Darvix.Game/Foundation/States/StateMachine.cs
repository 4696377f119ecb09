/*
 * Holds a list of named states and at most one current state, which is null until the first
 * successful SetState. AddState only registers; SetState switches by name and runs the leave and
 * enter callbacks, and Update then drives the current state. The owner must call Update itself.
 */
namespace Darvix.Foundation;

/// <summary>A state machine whose states are named. Unlike <see cref="EnumStateMachine{T}"/> it keeps no times.</summary>
public sealed class StateMachine
{
    private readonly List<State> States = [];
    private State? current;

    public delegate void CallbackEnter(string? previousState);

    public delegate void CallbackUpdate();

    public delegate void CallbackLeave(string nextState);

    public void AddState(string name, CallbackEnter? onEnter, CallbackUpdate? onUpdate, CallbackLeave? onLeave) =>
        States.Add(new State(name, onEnter, onUpdate, onLeave));

    public bool SetState(string name)
    {
        if (current?.name == name)
        {
            return false;
        }

        // Find takes the first match, so a second state added under the same name is never
        // reached.
        if (States.Find(state => state.name == name) is not { } next)
        {
            Debug.Log($"FSM: Unknown state {name}");
            return false;
        }

        current?.onLeave?.Invoke(name);
        var previous = current?.name;
        // The switch comes before onEnter, so GetCurrent already gives the new name inside that
        // callback.
        current = next;
        next.updateCount = 0;
        next.onEnter?.Invoke(previous);
        return true;
    }

    public void Update()
    {
        if (current is not null)
        {
            current.onUpdate?.Invoke();
            current.updateCount++;
        }
    }

    public string? GetCurrent() => current?.name;

    public int GetCurrentUpdateCount() => current?.updateCount ?? 0;

    private sealed record State(string name, CallbackEnter? onEnter, CallbackUpdate? onUpdate, CallbackLeave? onLeave)
    {
        public int updateCount;
    }
}
