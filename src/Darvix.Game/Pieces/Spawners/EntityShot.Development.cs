/*
 * Gives a spawner its look in the level editor: a coloured guide on the ground and a caption drawn
 * from its table row and wave. OnCreate calls InitializeDevelopment in development mode only. The
 * dev UI is stored on the entity, where later spawners on the same tile find it when they work out
 * how high to put their own captions.
 */
using Darvix.Data;
using Darvix.Engine.Maths;
using Darvix.Foundation;

namespace Darvix.Pieces;

// How a spawner shows itself in the level editor.
public sealed partial class EntityShot
{
    private const float GuideHeight = 0.02f;
    private const float LabelLift = 50;
    private const float LabelHeight = 22;

    private static readonly Color GuideColor = new(70 / 255f, 70 / 255f, 1);
    private static readonly Vector3 GuideScale = new(0.9f, 1, 0.9f);

    public void InitializeDevelopment()
    {
        var devUI = entity.comDevUI = SceneUtil.AddComponent<EntityDevUI>(Object);
        EditorGuide.Add(Object, "defaultCell", GuideColor, GuideHeight)?.Transform.LocalScale = GuideScale;

        var (row, wave) = (description, entity.waveIndex);

        // A map written by hand may have several spawners on one tile.
        var lift = LabelLift + (LabelHeight * Registry.getListShots.Count(other => other.Tile == entity.Tile && HasCaption(other)));
        switch (row.generateType)
        {
            case Description.GenerateType.drama:
                devUI.ShowFlag($"[00ffff]Drama : {row.name}");
                break;
            case Description.GenerateType.actionprop:
                devUI.ShowFlag($"[ffff00]Act Prop : {row.name} \n [ffffff]w : {wave}{ActionDetails(row)}");
                break;
            case >= Description.GenerateType.player1 and <= Description.GenerateType.player3:
                devUI.ShowText($"[{row.strDevShotColor}]{row.generateType} : {wave}", lift);
                break;
            default:
                devUI.ShowText($"[{row.strDevShotColor}]unit : {wave}", lift);
                break;
        }
    }

    private static bool HasCaption(Entity spawner) => spawner.comDevUI is { text.Active: true };

    /// <summary>
    /// Prints intValidWave as the row holds it, so a negative value shows here although
    /// shotActionProp replaces it with the spawner's index.
    /// </summary>
    private static string ActionDetails(Description row) => row.strAction switch
    {
        ActionNames.PinMessage or ActionNames.TipMessage => $" to {row.intValidWave} \n message : {row.strActionProp}",
        ActionNames.TouchEffectMat => $" \n targetSide : {row.intTeamSide}",
        _ => "",
    };
}
