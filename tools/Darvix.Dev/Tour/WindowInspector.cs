using Darvix.Dev.Driver;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;

namespace Darvix.Dev.Tour;

/// <summary>Finds what a player would notice in a window: a text that spills or lacks a glyph, a button that cannot be tapped.</summary>
public static class WindowInspector
{
    public static IEnumerable<string> Flaws(SceneObject window)
    {
        foreach (var label in window.GetAllBelow<Label>().Where(IsSeen))
        {
            if (label.Overflows)
            {
                yield return $"\"{label.Text}\" overflows {label.Object.Path}.";
            }

            if (label.LacksGlyph)
            {
                yield return $"\"{label.Text}\" lacks a glyph in {label.Object.Path}.";
            }
        }

        foreach (var button in window.GetAllBelow<Button>().Where(IsSeen).Where(button => !GameDriver.CanReach(button)))
        {
            var cover = HitArea.At(GameDriver.PlaceOf(button));
            if (!IsScrolledAway(button, cover))
            {
                yield return $"A tap on {button.Object.Path} reaches {cover?.Object.Path ?? "nothing"}.";
            }
        }
    }

    private static bool IsSeen(Component part) => part.IsRunning && !IsFaded(part.Object);

    private static bool IsFaded(SceneObject? part) => part is not null && (part.Widget?.Alpha == 0 || IsFaded(part.Parent));

    /// <summary>Only what lies in the same list can cover a button for good.</summary>
    private static bool IsScrolledAway(Button button, HitArea? cover) =>
        button.Object.GetAbove<ScrollView>() is { } list && cover?.Object.GetAbove<ScrollView>() != list;
}
