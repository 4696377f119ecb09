using Darvix.Dev.Commands;
using Darvix.Engine.Core;
using Darvix.Engine.Inputs;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;

namespace Darvix.Dev.Driver;

public sealed partial class GameDriver
{
    private const int DragSteps = 12;

    /// <summary>The active objects that a path such as "store/offer/buy" names; each may lie at any depth below the one before.</summary>
    public IEnumerable<SceneObject> All(string path) =>
        path.Split('/').Aggregate(
            Stage.Roots.AsEnumerable(),
            (scopes, name) => scopes.SelectMany(scope => ActiveFrom(scope).Where(candidate => candidate.Name == name)).Distinct());

    public bool Shows(string path) => All(path).Any();

    /// <summary>Waits for the first active object on that path.</summary>
    public SceneObject Find(string path) => WaitUntil(() => Shows(path), what: $"\"{path}\"").All(path).First();

    public string TextOf(string path) => Find(path).GetAllBelow<Label>()[0].Text;

    /// <summary>
    /// Waits until a touch can reach the widget, scrolling it into view if need be, then presses and releases there.
    /// A widget that stays covered or off the screen fails the run.
    /// </summary>
    public GameDriver Tap(string path) => Tap(() => All(path), $"\"{path}\"");

    /// <inheritdoc cref="Tap(string)"/>
    public GameDriver Tap(SceneObject widget) => Tap(() => [widget], widget.Path);

    public GameDriver TapAt(Vector2 point) => Drag(point, point);

    public GameDriver Drag(Vector2 from, Vector2 to)
    {
        Stage.Input.Press(from);
        Step();
        for (var i = 1; i <= DragSteps && from != to; i++)
        {
            Stage.Input.Move(Vector2.Lerp(from, to, (float)i / DragSteps));
            Step();
        }

        Stage.Input.Release(to);
        return Deliver();
    }

    public GameDriver Wheel(Vector2 point, float notches)
    {
        Stage.Input.Wheel(point, notches);
        return Deliver();
    }

    public GameDriver Press(Key key, bool selecting = false)
    {
        Stage.Input.PressKey(key, selecting);
        return Deliver();
    }

    public GameDriver Type(string text)
    {
        Stage.Input.Type(text);
        return Deliver();
    }

    /// <summary>The middle of a hit area on the screen.</summary>
    public static Vector2 PlaceOf(HitArea area) => area.Transform.ToWorld(new(area.Bounds.Center, 0)).XY() + (Screen.Size / 2);

    public static bool CanReach(HitArea area) => area.IsResponsive && HitArea.At(PlaceOf(area)) == area;

    internal static IEnumerable<SceneObject> ActiveFrom(SceneObject scope) =>
        scope.IsActive ? scope.Children.SelectMany(ActiveFrom).Prepend(scope) : [];

    private GameDriver Deliver() => Step().WaitUntil(() => Stage.Input.IsIdle);

    private GameDriver Tap(Func<IEnumerable<SceneObject>> candidates, string description)
    {
        HitArea[] areas = [];
        bool IsReachable()
        {
            areas = [.. candidates().Select(found => found.GetAllBelow<HitArea>().Find(area => area.IsRunning)).OfType<HitArea>()];
            if (areas is [var first, ..] && !areas.Any(CanReach))
            {
                ScrollToward(first);
            }

            return areas.Any(CanReach);
        }

        if (!TryWaitUntil(IsReachable))
        {
            throw new DevException(areas is [var area, ..]
                ? $"A tap on {description} at {PlaceOf(area)} reaches {HitArea.At(PlaceOf(area))?.Object.Path ?? "nothing"}."
                : $"There is no {description} to tap.");
        }

        return TapAt(PlaceOf(areas.First(CanReach)));
    }

    private void ScrollToward(HitArea area)
    {
        if (area.Object.Parent?.GetAbove<ScrollView>() is { Object.HitArea: { } frame } view)
        {
            var away = PlaceOf(area) - PlaceOf(frame);
            Stage.Input.Wheel(PlaceOf(frame), (view.Horizontal ? -away.X : away.Y) / Screen.Height / 4);
        }
    }
}
