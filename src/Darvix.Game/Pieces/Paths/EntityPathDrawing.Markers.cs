/*
 * Gives the drawn path its visible objects: a destination flag and a fixed pool of markers, where
 * marker i belongs to cell i of lineHexagonPoints. OnFirstStep makes them hidden; until then
 * objFlag is null and the pool empty, which the methods here tolerate. Adding cells shows markers,
 * walking hides them one by one, and death or removal of the component destroys them.
 */
using Darvix.Engine.Content;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Darvix.Foundation;

namespace Darvix.Pieces;

// The flag on the last cell, and one empty marker for each position of the path, which the head-up display mirrors.
public sealed partial class EntityPathDrawing
{
    public const int maxLineDrawCount = 17;

    private const string FlagTemplate = "World/Objet/UiCellDestination/prefabUiCellDestination";

    private readonly List<SceneObject> markers = [];

    public SceneObject? objFlag { get; private set; }

    public IReadOnlyList<SceneObject> listDrawPoints => markers;

    public void FlagShow(bool bShow, Vector3 position)
    {
        objFlag?.Transform.Position = position;
        objFlag?.Active = bShow;
    }

    /// <summary>Marks the cell on which the path ends so far.</summary>
    public void AddLine()
    {
        if (GetDestinationDrawPoint() is { } marker)
        {
            marker.Transform.Position = lineHexagonPoints[^1].Transform.Position;
            ShowDrawPoint(marker, true);
        }
    }

    public void ShowDrawPoint(SceneObject? marker, bool show) => marker?.Active = show;

    /// <summary>
    /// The path can outgrow the pool, since one Add may append several cells: with 18 cells the
    /// index is 17, past the last marker, and the result is null.
    /// </summary>
    public SceneObject? GetDestinationDrawPoint() => MarkerAt(lineHexagonPoints.Count - 1);

    /// <summary>
    /// CurrentPathIndex is the cell being walked to, so this is the marker of the cell before it;
    /// at index 0 there is none.
    /// </summary>
    public SceneObject? GetCurrentDrawPoint() => MarkerAt(CurrentPathIndex - 1);

    public void InitializeFlag() =>
        objFlag = Stow(Resources.Require<Template>(FlagTemplate).Instantiate(), $"flag-objet-{description.name}");

    public void InitializeDrawLine()
    {
        for (var i = 0; i < maxLineDrawCount; i++)
        {
            markers.Add(Stow(new SceneObject(), $"dummy - {i}"));
        }
    }

    public void DestroyFlag()
    {
        objFlag?.Destroy();
        objFlag = null;
    }

    public void DestroyDrawPoints()
    {
        markers.ForEach(marker => marker.Destroy());
        markers.Clear();
    }

    /// <summary>
    /// The objects hang under the unit's parent, so they need destroying by hand. A second call, as
    /// when OnDestroyed follows OnDie, finds nothing left.
    /// </summary>
    public void Destroy()
    {
        DestroyFlag();
        DestroyDrawPoints();
    }

    public void OnDie() => Destroy();

    protected override void OnFirstStep()
    {
        compHUD = entity.comHUD;
        InitializeFlag();
        InitializeDrawLine();
    }

    protected override void OnDestroyed() => Destroy();

    private SceneObject? MarkerAt(int index) => index >= 0 && index < markers.Count ? markers[index] : null;

    // Beside the unit, so that it stays put while the unit walks.
    private SceneObject Stow(SceneObject marker, string name)
    {
        marker.Name = name;
        marker.Active = false;
        SceneUtil.SetLayerRecursively(marker, "Ignore Raycast");
        marker.SetParent(Object.Parent, keepWorldPlace: true);
        return marker;
    }
}
