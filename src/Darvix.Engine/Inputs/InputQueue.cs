namespace Darvix.Engine.Inputs;

/// <summary>
/// Takes the host's events as they come and deals them out over steps: a press, its motion and its release each get
/// a step of their own, however quick the click.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<Event> events = new();

    private enum Kind
    {
        Press,
        Move,
        Release,
        Cancel,
        Wheel,
        Key,
        Text,
        Composition,
    }

    public bool IsIdle => events.Count == 0 && Phase == TouchPhase.None;

    internal TouchPhase Phase { get; private set; }

    internal Vector2 Position { get; private set; }

    internal bool BackPressed { get; private set; }

    internal float Spread { get; private set; }

    public void Press(Vector2 point) => events.Enqueue(new(Kind.Press, point));

    public void Move(Vector2 point) => events.Enqueue(new(Kind.Move, point));

    public void Release(Vector2 point)
    {
        Move(point);
        events.Enqueue(new(Kind.Release));
    }

    public void Cancel() => events.Enqueue(new(Kind.Cancel));

    public void Wheel(Vector2 point, float notches) => events.Enqueue(new(Kind.Wheel, point, Notches: notches));

    /// <param name="key">The key that went down.</param>
    /// <param name="selecting">Whether shift is held.</param>
    public void PressKey(Key key, bool selecting = false) => events.Enqueue(new(Kind.Key, Key: key, Selecting: selecting));

    public void Type(string text) => events.Enqueue(new(Kind.Text, Text: text));

    /// <summary>Shows the text that an input method is still composing.</summary>
    public void Compose(string text) => events.Enqueue(new(Kind.Composition, Text: text));

    /// <summary>Deals out this step's events to the handlers, each in the order they were added. Makes no garbage.</summary>
    internal void Advance(List<IInputHandler> handlers)
    {
        Phase = Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary ? TouchPhase.Stationary : TouchPhase.None;
        BackPressed = false;
        Spread = 0;
        while (events.TryPeek(out var next) && FitsInThisStep(next))
        {
            Apply(events.Dequeue(), handlers);
        }

        for (var i = 0; i < handlers.Count; i++)
        {
            handlers[i].Touch(Phase, Position);
        }
    }

    private bool FitsInThisStep(Event next) =>
        Phase is TouchPhase.None or TouchPhase.Stationary || (Phase == TouchPhase.Moved && next.Kind == Kind.Move);

    // Loops, not lambdas: a lambda that used the event would cost an allocation for every event, whatever its kind.
    private void Apply(in Event next, List<IInputHandler> handlers)
    {
        var held = Phase != TouchPhase.None;
        switch (next.Kind)
        {
            case Kind.Press when !held:
                (Phase, Position) = (TouchPhase.Began, next.Point);
                break;
            case Kind.Move when next.Point != Position:
                (Phase, Position) = (held ? TouchPhase.Moved : Phase, next.Point);
                break;
            case Kind.Release when held:
                Phase = TouchPhase.Ended;
                break;
            case Kind.Cancel when held:
                Phase = TouchPhase.Canceled;
                break;
            case Kind.Wheel:
                Spread += TakesWheel(next, handlers) ? 0 : next.Notches;
                break;
            case Kind.Key when next.Key == Key.Back:
                BackPressed = true;
                break;
            case Kind.Key or Kind.Text or Kind.Composition:
                for (var i = 0; i < handlers.Count; i++)
                {
                    Tell(next, handlers[i]);
                }

                break;
        }
    }

    /// <summary>Whether a handler took the wheel. Those after it do not see it.</summary>
    private static bool TakesWheel(in Event next, List<IInputHandler> handlers)
    {
        for (var i = 0; i < handlers.Count; i++)
        {
            if (handlers[i].Wheel(next.Point, next.Notches))
            {
                return true;
            }
        }

        return false;
    }

    private static void Tell(in Event next, IInputHandler handler)
    {
        switch (next.Kind)
        {
            case Kind.Key: handler.PressKey(next.Key, next.Selecting); break;
            case Kind.Text: handler.Type(next.Text); break;
            default: handler.Compose(next.Text); break;
        }
    }

    private readonly record struct Event(
        Kind Kind, Vector2 Point = default, float Notches = 0, Key Key = default, bool Selecting = false, string Text = "");
}
