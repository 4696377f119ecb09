/*
 * Rebuilds the strip's grid from nothing on each refresh, with one copy of the pattern per buff
 * whose total is above zero.
 */
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.UI;

namespace Darvix.Screens;

/// <summary>Lists the kinds of buff that the worn accessories carry, and how much of each runs, in a "UI/Kit/BuffStrip".</summary>
public static class BuffStrip
{
    public static void Refresh(SceneObject? strip, bool opensInformation = true)
    {
        // Without a grid or a pattern the strip stays as it is, even if hidden.
        if (strip?.Find("Grid")?.Get<Grid>() is not { } grid || strip.Find("prefabItem") is not { } pattern)
        {
            return;
        }

        strip.Active = true;
        grid.Object.DestroyChildren();
        foreach (var buff in BuffLook.All.Where(buff => buff.Total > 0))
        {
            var entry = grid.AddCopy(pattern);
            entry.Name = buff.EntryName;
            entry.SetText("progress/value", BuffLook.Percent(buff.Running));
            // The filter on the total rules out a division by zero; 2 running of 8 fills a
            // quarter.
            entry.SetBar("progress", buff.Running / buff.Total);
            entry.SetImage("button/icon", buff.Icon);
            entry.OnClick("button", buff.ShowInformation);
            entry.Part<UIButtonDelegator>("button")?.Enabled = opensInformation;
        }

        grid.Arrange();
    }
}
