using System.Globalization;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;

namespace Darvix.Pieces;

/// <summary>
/// Damage numbers, in one style each for normal hits, special hits, and crashes and falls. A pop-up rises clear of the lessons'
/// pinned bubbles, so that neither is read through the other.
/// </summary>
public sealed class EntityHUDDamage : HudPopup
{
    private const float Gap = 4;
    private const int MostLifts = 8;

    /// <summary>The pinned bubbles on the screen, gathered anew at each step into the same list.</summary>
    private readonly List<Rect> obstacles = [];

    private float lift;

    public void SetDamage(int damage) => Show("rootDamage", damage);

    public void SetCriticalDamage(int damage) => Show("rootCriticalDamage", damage);

    public void SetExternalDamage(int damage) => Show("rootExternalDamage", damage);

    protected override void OnInitialize() => lift = 0;

    protected override void OnStep()
    {
        base.OnStep();
        RiseClear();
    }

    /// <summary>The rectangles of the numbers that can be seen, on the screen.</summary>
    private static IEnumerable<Rect> NumbersOf(SceneObject popup) =>
        popup.GetAllBelow<Label>().Where(label => label.IsRunning && IsSeen(label.Object)).Select(WidgetTree.ScreenBoundsOf);

    private static bool IsSeen(SceneObject? part) => part is null || ((part.Widget?.Alpha ?? 1) > 0 && IsSeen(part.Parent));

    private void Show(string group, int damage)
    {
        LightNextSlot(group, damage.ToString(CultureInfo.InvariantCulture));
        UpdateHUDPosition();
        RiseClear();
    }

    // From where the pop-up has just been placed. The lift only grows while it lives, so that its numbers never drop back onto
    // what they have risen above. Most battles pin nothing, and then a step makes no garbage here.
    private void RiseClear()
    {
        obstacles.Clear();
        foreach (var hint in Instance.worldManager.entities.getListActionPropIgnores)
        {
            if (hint.comEntityPinMessage?.UIObject.Find("balloon")?.Find("Background")?.Widget is { IsRunning: true } balloon)
            {
                obstacles.Add(WidgetTree.ScreenBoundsOf(balloon));
            }
        }

        if (obstacles.Count > 0)
        {
            List<Rect> numbers = [.. NumbersOf(Object).Select(number => Raised(number, -lift))];
            var needed = 0f;
            for (var i = 0; i < MostLifts; i++)
            {
                var overlap = numbers.SelectMany(number => obstacles.Select(obstacle => (number, obstacle)))
                    .Where(pair => !pair.obstacle.Intersect(Raised(pair.number, needed)).IsEmpty)
                    .Select(pair => pair.obstacle.Max.Y - Raised(pair.number, needed).Min.Y)
                    .DefaultIfEmpty(0).Max();
                if (overlap <= 0)
                {
                    break;
                }

                needed += overlap + Gap;
            }

            lift = Math.Max(lift, needed);
        }

        Object.Transform.Position += Vector3.UnitY * lift;
    }

    private static Rect Raised(Rect rect, float by) => new(rect.Min + (Vector2.UnitY * by), rect.Max + (Vector2.UnitY * by));
}
