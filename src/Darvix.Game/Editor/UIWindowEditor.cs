/*
 * Binds each edit mode to a tool: a button highlight, a palette window and a handler for tile
 * clicks. OnCreate fills the table of tools, and from then on the Mode setter puts the old tool
 * away and brings out the new one. A tile click passes the palette's selected entry to a method of
 * TileEdits. Hiding the window sets NONE, so no tool stays active behind it.
 */
using Darvix.Engine.Objects;
using Darvix.UI;
using Darvix.World;

namespace Darvix.Editor;

/// <summary>The editor's main window: the task bar, and the edit modes, each a palette and what a tap on a tile does with it.</summary>
public sealed class UIWindowEditor : UIWindow
{
    private readonly Dictionary<MODE, Tool> tools = [];
    private MODE mode;
    private bool isGuideGrid = true;

    /// <summary>What a tap on a tile edits.</summary>
    public enum MODE
    {
        NONE,
        CELL,
        PROP,
        SHOT,
        ACTPROP,
        DRAMA,
    }

    /// <summary>Setting the current mode again brings its palette back.</summary>
    public MODE Mode
    {
        get => mode;
        set
        {
            // Skipped for the same mode, so a palette closed by its own exit button is simply
            // shown again.
            if (value != mode)
            {
                PutToolsAway();
                mode = value;
            }

            // NONE has no tool, so setting it ends with everything put away and no click handler.
            if (tools.TryGetValue(mode, out var tool))
            {
                tool.Highlight.Active = true;
                windowManager.Show(tool.Palette);
                Cell.SetClickDelegate(tool.Edit);
            }
        }
    }

    protected override void OnCreate()
    {
        Object.OnClick("taskbar/file", () => windowManager.Show(WINDOW_EDITOR_FILE));
        Object.OnClick("checkGrid", () => ShowGrid(!isGuideGrid));
        Object.OnClick("openDirector", () => windowManager.Show(WINDOW_EDITOR_DIRECTOR));
        Object.OnClick("menu/director", () =>
        {
            windowManager.Show(WINDOW_EDITOR_DIRECTOR);
            // Unlike openDirector, this button also leaves the edit mode, which closes the palette
            // and stops tile clicks from editing.
            Mode = MODE.NONE;
        });

        AddTool<UIWindowEditorCell.CellItem>(MODE.CELL, "cell", WINDOW_EDITOR_CELL, TileEdits.PaintCell);
        AddTool<UIWindowEditorProp.PropItem>(MODE.PROP, "prop", WINDOW_EDITOR_PROP, TileEdits.PaintProp);
        AddTool<UIWindowEditorShot.ShotItem>(MODE.SHOT, "shot", WINDOW_EDITOR_SHOT, TileEdits.PlaceOrTurnSpawner);
        // These last two kinds are replaced even by an entry of the same row, so a tap after
        // stepping the wave puts the new wave on the tile.
        AddTool<UIWindowEditorActProp.ActPropItem>(MODE.ACTPROP, "actionProp", WINDOW_EDITOR_ACTPROP, TileEdits.ReplaceSpawner);
        AddTool<UIWindowEditorDrama.DramaItem>(MODE.DRAMA, "drama", WINDOW_EDITOR_DRAMA, TileEdits.ReplaceSpawner);
    }

    protected override void OnShow()
    {
        WorldManager.Current.New();
        ShowGrid(true);
    }

    protected override void OnHide() => Mode = MODE.NONE;

    private void AddTool<TItem>(MODE toolMode, string buttonName, WINDOW_HANDLE palette, Action<Cell, TItem> edit)
        where TItem : PaletteItem
    {
        var button = Object.Child("menu").Child(buttonName);
        button.OnClick("", () => Mode = toolMode);
        tools[toolMode] = new(button.Child("Background"), palette, tile =>
        {
            // Looked up at each click, so the edit uses the selection of that moment. With nothing
            // selected the click does nothing, but the erasing entry counts as a selection and
            // reaches the edit.
            if (windowManager.Find<IPalette<TItem>>(palette)?.selectItem is { } item)
            {
                edit(tile, item);
            }
        });
    }

    private void PutToolsAway()
    {
        // Goes through the whole table, so it need not know which mode is being left.
        foreach (var tool in tools.Values)
        {
            tool.Highlight.Active = false;
            windowManager.Hide(tool.Palette);
        }

        // Otherwise the last tool's handler would go on editing tiles after its palette has
        // closed.
        Cell.SetClickDelegate(null);
    }

    private void ShowGrid(bool shown)
    {
        // The checkGrid button negates this field, so it must follow each change; OnShow passes
        // true, which brings a hidden grid back.
        isGuideGrid = shown;
        Object.SetText("checkGrid/Label", shown ? "gird [ ▼ ]" : "gird [   ]");
        if (shown)
        {
            WorldManager.Current.field.ShowFieldGrid();
        }
        else
        {
            WorldManager.Current.field.HideFieldGrid();
        }
    }

    private sealed record Tool(SceneObject Highlight, WINDOW_HANDLE Palette, Cell.ClickDelegate Edit);
}
