/*
 * Turns a table row into the image and tint of its sign. Of branches on the row's type: a cell
 * shows its own colour, a prop the colour of its season on one of two images, and any other row an
 * untinted icon chosen by SpawnerIcon.
 */
using Darvix.Data;
using Darvix.Engine.Maths;
using Darvix.Foundation;
using Darvix.Pieces;

namespace Darvix.Editor;

/// <summary>The small sign by which a designer tells the rows of a palette apart without reading.</summary>
internal static class Swatch
{
    private static readonly string[] SeasonColors = ["B9BEDCFF", "FFA3CFFF", "5FE0C8FF", "FF9F5AFF", "BFE6FFFF", "B07CFFFF"];

    public static (string Image, Color Tint) Of(Description row) => row.type switch
    {
        Description.Type.Cell => ("SwatchTile", SceneUtil.StringRBGAHexToColor(row.strDevCellColor)),
        Description.Type.Prop => (row.intHierarchyLevel > 0 ? "SwatchProp" : "SwatchTile", ColorOf(row.seasonType)),
        _ => (SpawnerIcon(row), Color.White),
    };

    /// <summary>
    /// An index outside the array gives null instead of throwing, so an unlisted season takes the
    /// first colour: 5 gives B07CFFFF, 6 gives B9BEDCFF.
    /// </summary>
    private static Color ColorOf(Description.SeasonType season) =>
        SceneUtil.StringRBGAHexToColor(SeasonColors.ElementAtOrDefault((int)season) ?? SeasonColors[0]);

    /// <summary>
    /// The first matching arm wins, so order matters: a drama row whose action is PinMessage gets
    /// IconMessage, not IconPin.
    /// </summary>
    private static string SpawnerIcon(Description row) => row switch
    {
        { generateType: Description.GenerateType.drama } => "IconMessage",
        { strAction: ActionNames.PinMessage } => "IconPin",
        { strAction: ActionNames.TipMessage } => "IconInfo",
        { strAction: ActionNames.TouchEffectMat } => "IconHand",
        { generateType: Description.GenerateType.actionprop } => "IconTarget",
        { IsPlayerSpawner: true } => "IconDarvixBlue",
        { intTeamSide: > 0 } => "IconStar",
        _ => Instance.descriptionManager.GetByName(row.strShotUnitName)?.type == Description.Type.Trauma ? "IconTrauma" : "IconDarvixRed",
    };
}
