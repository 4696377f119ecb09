using System.Globalization;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;

namespace Darvix.Pieces;

/// <summary>
/// Damage numbers, in one style each for normal hits, special hits, and crashes and falls. A pop-up rises clear of the lessons'
/// pinned bubbles and their tails, so that neither is read through the other.
/// </summary>
public sealed class EntityHUDDamage : HudPopup
{
    private const float Gap = 6;
    private const int MostLifts = 8;

    // The pinned bubbles on the screen, and the numbers that rise clear of them, gathered anew at each step into the same lists.
    private readonly List<Rect> obstacles = [];
    private readonly List<Rect> numbers = [];
    private readonly List<Label> labels = [];

    private float lift;

    public void SetDamage(int damage) => Show("rootDamage", damage);

    public void SetCriticalDamage(int damage) => Show("rootCriticalDamage", damage);

    public void SetExternalDamage(int damage) => Show("rootExternalDamage", damage);

    protected override void OnInitialize() => lift = 0;

    // After the tweens of this step, so that a number measured here is the size and at the place at which it is drawn.
    protected override void OnAnimate()
    {
        UpdateHUDPosition();
        RiseClear();
    }

    private static bool IsSeen(SceneObject? part) => part is null || ((part.Widget?.Alpha ?? 1) > 0 && IsSeen(part.Parent));

    private void Show(string group, int damage)
    {
        LightNextSlot(group, damage.ToString(CultureInfo.InvariantCulture));
        UpdateHUDPosition();
        RiseClear();
    }

    // From where the pop-up has just been placed. The lift only grows while it lives, so that its numbers never drop back onto
    // what they have risen above. A step makes no garbage here: damage shows at every blow, pins or none.
    private void RiseClear()
    {
        obstacles.Clear();
        foreach (var hint in Instance.worldManager.entities.getListActionPropIgnores)
        {
            if (hint.comEntityPinMessage?.UIObject.Find("balloon") is { } balloon)
            {
                AddObstacle(balloon.Find("Background"));
                AddObstacle(balloon.Find("tail"));
            }
        }

        if (obstacles.Count > 0)
        {
            // From the height already reached: a number lit later in another slot rises further, and none ever drops.
            GatherNumbers();
            for (var i = 0; i < MostLifts; i++)
            {
                var overlap = Overlap(lift);
                if (overlap <= 0)
                {
                    break;
                }

                lift += overlap;
            }
        }

        Object.Transform.Position += Vector3.UnitY * lift;
    }

    private void AddObstacle(SceneObject? part)
    {
        if (part?.Widget is { IsRunning: true } widget)
        {
            // With a margin all round, so that a number beside a bubble does not touch it either.
            obstacles.Add(WidgetTree.ScreenBoundsOf(widget).Inflated(Gap));
        }
    }

    /// <summary>
    /// The rectangles of the numbers that can be seen, on the screen. Both callers have just placed the pop-up over its cell, so
    /// these are where the numbers stand before the lift.
    /// </summary>
    private void GatherNumbers()
    {
        labels.Clear();
        numbers.Clear();
        Object.GetAllBelow(labels);
        foreach (var label in labels)
        {
            if (label.IsRunning && IsSeen(label.Object))
            {
                numbers.Add(WidgetTree.ScreenBoundsOf(label));
            }
        }
    }

    /// <summary>How far the numbers, raised so far, reach into the bubbles: the most of any pair, and 0 for none.</summary>
    private float Overlap(float raised)
    {
        var most = 0f;
        foreach (var number in numbers)
        {
            var at = Raised(number, raised);
            foreach (var obstacle in obstacles)
            {
                if (!obstacle.Intersect(at).IsEmpty)
                {
                    most = Math.Max(most, obstacle.Max.Y - at.Min.Y);
                }
            }
        }

        return most;
    }

    private static Rect Raised(Rect rect, float by) => new(rect.Min + (Vector2.UnitY * by), rect.Max + (Vector2.UnitY * by));
}
