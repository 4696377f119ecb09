using System.Runtime.InteropServices;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;

namespace Darvix.Pieces;

/// <summary>
/// Pop-ups that have run out, waiting off the screen to be shown again: each is some twenty objects, and a fight makes one at
/// every blow on a new cell. It is a root of the scene of its own, switched off, and is emptied with the battle's units.
/// </summary>
internal sealed class PopupShelf : Component
{
    private const string Name = "popupShelf";

    private readonly Dictionary<string, Stack<HudPopup>> shelves = [];

    public static PopupShelf? Existing => Stage.Current.Roots.FirstOrDefault(root => root.Name == Name)?.Get<PopupShelf>();

    public static PopupShelf Current => Existing ?? new SceneObject(Name) { Active = false }.Add<PopupShelf>();

    /// <summary>A pop-up of the template on the layer: one from the shelf, or else a new one.</summary>
    public T Take<T>(string template, SceneObject layer, Func<SceneObject> make)
        where T : HudPopup, new()
    {
        while (shelves.GetValueOrDefault(template) is { } shelf && shelf.TryPop(out var kept))
        {
            if (kept.Exists())
            {
                kept.Object.SetParent(layer);
                kept.IsShelved = false;
                return (T)kept;
            }
        }

        var popup = make().Add<T>();
        popup.Template = template;
        return popup;
    }

    public void Put(HudPopup popup)
    {
        popup.Object.SetParent(Object);
        popup.IsShelved = true;
        ShelfOf(popup.Template).Push(popup);
    }

    public void Empty()
    {
        foreach (var popup in shelves.Values.SelectMany(shelf => shelf))
        {
            popup.Object.Destroy();
        }

        shelves.Clear();
    }

    private Stack<HudPopup> ShelfOf(string template) =>
        CollectionsMarshal.GetValueRefOrAddDefault(shelves, template, out _) ??= [];
}
