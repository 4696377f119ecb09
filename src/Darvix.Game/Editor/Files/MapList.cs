/*
 * Fills a grid with the designer's saved maps and then the built-in ones, as far as the subclass's
 * Lists accepts their labels. A tap reads and checks the map at that moment, before the world is
 * touched. The swap itself goes to Replace as a delegate, which a subclass may hold back until a
 * question is answered.
 */
using Darvix.Engine.Widgets;
using Darvix.UI;
using Darvix.World;

namespace Darvix.Editor;

/// <summary>A list of maps, of which a tap loads one into the world. One that cannot be loaded leaves the world alone.</summary>
public abstract class MapList : UIWindowGrid
{
    protected abstract bool Lists(string label);

    protected abstract void OnExit();

    protected virtual void OnLoaded()
    {
    }

    /// <summary>Loads a map that has been read and found whole.</summary>
    protected virtual void Replace(Delegate load) => load();

    protected override void OnCreate() => Object.OnClick("exit", OnExit);

    protected override void OnShow()
    {
        var maps = SavedMaps().Concat(MapDocuments.BuiltIn()).Where(map => Lists(map.Label)).ToList();
        maps.ForEach(AddEntry);
        Object.SetActive("empty", maps is []);
    }

    private List<MapDocument> SavedMaps()
    {
        try
        {
            return MapDocuments.Saved();
        }
        catch (Exception error) when (MapDocuments.IsFileError(error))
        {
            windowManager.ShowWindowMessageOK($"The saved maps cannot be listed.\n{error.Message}");
            // With an empty list OnShow still goes on to the built-in maps.
            return [];
        }
    }

    private void AddEntry(MapDocument map)
    {
        var entry = AddItem("UIWindowEditorFileLoadItem");
        entry.Name = map.Label;
        entry.SetOneLine("name", map.Label);
        entry.SetImage("icon", map.IsBuiltIn ? "IconGalaxy" : "IconSave");
        entry.OnClick("select", () => Load(map));
        SetGridItemHeight(entry.Child<Button>("select").Bounds.Size.Y);
    }

    private void Load(MapDocument map)
    {
        WorldManager.WorldSerializeInfo record;
        try
        {
            // Parse reports a file that cannot be read as InvalidDataException too, so the one
            // catch covers both bad content and failed reading.
            record = map.Parse(WorldManager.Current.field);
        }
        catch (InvalidDataException damage)
        {
            windowManager.ShowWindowMessageOK($"{map.Quoted} was not loaded.\n{damage.Message}");
            return;
        }

        // If an override never runs this delegate, the world and the open list stay as they are.
        Replace(() =>
        {
            WorldManager.Current.Deserialize(record, isSkyOn: true);
            SelfHide();
            // Comes after Deserialize, as an override may settle what the field holds by then as
            // the unchanged state.
            OnLoaded();
        });
    }
}
