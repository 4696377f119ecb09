using Darvix.Data;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.UI;

namespace Darvix.Editor;

/// <summary>An entry of a palette. It writes its own line of the list, and the selection panel while it is selected.</summary>
public abstract class PaletteItem
{
    /// <summary>What the selection panel shows for a value that the entry does not have.</summary>
    protected const string Nothing = "null";

    /// <summary>The entry's object in the list. It is destroyed with the list, while a selected entry lives on.</summary>
    public SceneObject? selectItem { get; init; }

    /// <summary>The table row to paint with; null in the delete entry.</summary>
    public Description? description { get; init; }

    /// <summary>Fills the list object and binds its buttons.</summary>
    internal void Bind(Action select)
    {
        if (description is { } row && selectItem is { } line)
        {
            line.Name = $"{row.id}";
            line.SetText("id", row.id);
            line.SetText("name", row.name);
            line.OnClick("select", select);
            ShowPicture(line.Child("Icon"), line.Child("swatch"));
            Fill(line, row, select);
        }
    }

    internal void Highlight(bool selected)
    {
        if (selectItem.Exists())
        {
            selectItem.SetActive("sprite_select", selected);
        }
    }

    /// <summary>Shows the row's own picture, or else the swatch of its kind.</summary>
    internal void ShowPicture(SceneObject icon, SceneObject swatch)
    {
        var picture = icon.Require<TextureBox>().Texture = description?.IconTexture;
        icon.Active = picture is not null;
        swatch.Active = picture is null && description is not null;
        if (description is not null)
        {
            var sprite = swatch.Require<Sprite>();
            (sprite.Image, sprite.Color) = Swatch.Of(description);
        }
    }

    /// <summary>Writes the selection panel of the palette's window.</summary>
    internal abstract void Describe(SceneObject window, bool isDelete);

    protected static string Shown(object? value) => $"{value ?? Nothing}";

    /// <summary>Adds to the list object what this kind of entry has beyond its id, name and picture.</summary>
    protected abstract void Fill(SceneObject line, Description row, Action select);
}
