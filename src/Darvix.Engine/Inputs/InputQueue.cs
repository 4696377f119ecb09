using Darvix.Engine.Core;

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

    /// <summary>Deals out this step's events to the stage's parts, each in the order they were added. Makes no garbage.</summary>
    internal void Advance(IReadOnlyList<IStageSystem> systems)
    {
        Phase = Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary ? TouchPhase.Stationary : TouchPhase.None;
        BackPressed = false;
        Spread = 0;
        while (events.TryPeek(out var next) && FitsInThisStep(next))
        {
            Apply(events.Dequeue(), systems);
        }

        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].Touch(Phase, Position);
        }
    }

    private bool FitsInThisStep(Event next) =>
        Phase is TouchPhase.None or TouchPhase.Stationary || (Phase == TouchPhase.Moved && next.Kind == Kind.Move);

    private void Apply(Event next, IReadOnlyList<IStageSystem> systems)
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
                Spread += systems.Any(system => system.Wheel(next.Point, next.Notches)) ? 0 : next.Notches;
                break;
            case Kind.Key when next.Key == Key.Back:
                BackPressed = true;
                break;
            case Kind.Key:
                Tell(systems, system => system.PressKey(next.Key, next.Selecting));
                break;
            case Kind.Text:
                Tell(systems, system => system.Type(next.Text));
                break;
            case Kind.Composition:
                Tell(systems, system => system.Compose(next.Text));
                break;
        }
    }

    private static void Tell(IReadOnlyList<IStageSystem> systems, Action<IStageSystem> tell)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            tell(systems[i]);
        }
    }

    private readonly record struct Event(
        Kind Kind, Vector2 Point = default, float Notches = 0, Key Key = default, bool Selecting = false, string Text = "");
}
