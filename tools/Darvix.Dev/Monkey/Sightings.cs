/*
 * Compares the visible windows with those of the previous look, counts the newly visible ones by
 * type name, and paints the scene when there are any. The counts grow for as long as the instance
 * is reused.
 */
using Darvix.Engine.Drawing;
using Darvix.Engine.Objects;
using Darvix.UI;
using Vantrel.Application;

namespace Darvix.Dev.Monkey;

/// <summary>Which windows the monkey has seen. It also draws them, since a missing picture is a fault only when drawn.</summary>
internal sealed class Sightings
{
    private readonly SortedDictionary<string, int> showings = new(StringComparer.Ordinal);
    private readonly ScenePainter painter = new(pixelScale: 0.25f);
    private List<UIWindow> shown = [];

    public IEnumerable<string> Reached => showings.Where(window => window.Value > 0).Select(window => window.Key);

    public void Look()
    {
        var windows = Instance.windowManager.OrNull()?.Windows ?? [];
        // A window that stays up counts once; it counts again only after a look has found it
        // hidden.
        var appeared = windows.Where(window => window.Visible).Except(shown).ToList();
        foreach (var window in windows)
        {
            var name = window.GetType().Name.Replace(nameof(UIWindow), "");
            // Adding zero still creates the entry, which is how a window never shown gets listed
            // as not reached.
            showings[name] = showings.GetValueOrDefault(name) + (appeared.Contains(window) ? 1 : 0);
        }

        shown = [.. windows.Where(window => window.Visible)];
        if (appeared is not [])
        {
            painter.Paint();
        }
    }

    public override string ToString() =>
        $"Reached: {string.Join(", ", Reached.Select(name => $"{name} x{showings[name]}"))}\n"
        + $"Not reached: {string.Join(", ", showings.Keys.Except(Reached).DefaultIfEmpty("none"))}";
}
