/*
 * Judges one parsed map against the description table and yields its problems one by one, leaving
 * the reporting to the caller. The map's sections are flattened once into the arrays tiles,
 * spawners and waves, which the checks then compare with each other. A caller asks either for
 * LobbyProblems, which looks at tiles alone, or for BattleProblems, which adds the spawners, the
 * waves and whatever the map lacks. The banner check looks up keys in the shared LanguageManager,
 * so its texts must be loaded before the problems are enumerated.
 */
using Darvix.Data;
using Darvix.Foundation;
using Darvix.World;
using static Darvix.Data.Description;
using Problem = (string Needle, string Text);
using Record = Darvix.Pieces.EntityPersist.SerializeInfo;
using Wave = Darvix.World.Director.SerializeInfo.Scene;

namespace Darvix.Dev.Checks;

/// <summary>
/// What a map must keep to, so that it fits the screen and can be played to its end.
/// Each problem comes with a piece of the file's text by which to find its line.
/// </summary>
public sealed class MapInspector(WorldManager.WorldSerializeInfo map, DescriptionManager table)
{
    /// <summary>The battle camera never pans, and sees this many hexes around the centre.</summary>
    public const int VisibleRadius = 4;

    /// <summary>
    /// Compared with a row's intTeamSide to find the neutral units, which WaveProblems counts as
    /// enemies that stay.
    /// </summary>
    private const int NeutralSide = 2;

    /// <summary>
    /// A missing section becomes an empty array and OfType drops null entries, so the checks can
    /// read each record without testing it.
    /// </summary>
    private readonly Record[] tiles = [.. (map.field?.entitySerializeInfos ?? []).OfType<Record>()];
    private readonly Record[] spawners = [.. (map.entities?.entitySerializeInfos ?? []).OfType<Record>()];
    /// <summary>
    /// Keeps the order of the map's sequence, which WaveProblems and SpawnerProblems take for the
    /// order of play.
    /// </summary>
    private readonly Wave[] waves = [.. (map.director?.squence ?? []).OfType<Wave>()];

    public IEnumerable<Problem> LobbyProblems() =>
    [
        .. tiles.SelectMany(tile => TileProblems(tile, Field.Radius)),
        .. tiles.Where(IsWalkable).Select(tile => At(tile, "A walkable tile in the lobby swallows the drags meant for a constellation.")),
    ];

    public IEnumerable<Problem> BattleProblems() =>
    [
        .. tiles.SelectMany(tile => TileProblems(tile, VisibleRadius)),
        .. spawners.SelectMany(SpawnerProblems),
        .. waves.SelectMany(WaveProblems),
        .. Omissions(),
    ];

    /// <summary>
    /// Widened to long, so that sums and absolute values of extreme int coordinates neither wrap
    /// round nor throw.
    /// </summary>
    private static (long X, long Y, long Z) Place(Record record) => (record.pos_x, record.pos_y, record.pos_z);

    /// <summary>
    /// The needle repeats the spacing and the order of keys in the map's text; a map written in
    /// another layout would not contain it.
    /// </summary>
    private static Problem At(Record record, string text) =>
        ($"\"id\": {record.id}, \"pos_x\": {record.pos_x}, \"pos_y\": {record.pos_y},", $"{Place(record)}: {text}");

    private static Problem At(Wave wave, string text) => ($"\"index\": {wave.index}, \"forAction\"", $"Wave {wave.index}: {text}");

    private IEnumerable<Problem> TileProblems(Record tile, int radius)
    {
        var (x, y, z) = Place(tile);
        // Hex coordinates lie on the plane where x + y + z is 0, and there the absolute values add
        // up to twice the distance from the centre. With radius 4, (4, -1, -3) gives 8 and passes,
        // while (5, -2, -3) gives 10 and is reported.
        if (x + y + z != 0 || Math.Abs(x) + Math.Abs(y) + Math.Abs(z) > 2 * radius)
        {
            yield return At(tile, $"This is no tile within {radius} hexes of the centre.");
        }

        // The tile finds itself too, so a count of 1 is normal. Each of the cells that share a
        // place is reported.
        if (tiles.Count(other => Place(other) == Place(tile)) > 1)
        {
            yield return At(tile, "The tile has more than one cell.");
        }

        // An id without a row fails the pattern just as a row of another type does, so the branch
        // below has a cell's row to work with.
        if (RowOf(tile) is not { type: Description.Type.Cell } row)
        {
            yield return At(tile, $"{tile.id} is no cell.");
        }
        else if (row.isReposition && row.initBlockState != BlockState.pass)
        {
            yield return At(tile, "A reposition tile must be walkable.");
        }

        // A null prop is looked up as id 0. No list at all gives an empty one, which passes both
        // tests below.
        var props = tile.cell?.listProp?.Select(prop => table.GetByID(prop?.id ?? 0)).ToList() ?? [];
        if (props.Any(prop => prop?.type != Description.Type.Prop))
        {
            yield return At(tile, "One of the props is not in the table.");
        }
        else if (props is [{ intHierarchyLevel: > 0 }, ..])
        {
            yield return At(tile, "The first prop must be the ground.");
        }
    }

    private IEnumerable<Problem> SpawnerProblems(Record spawner)
    {
        // Everything below needs both the wave and the row, so a spawner that lacks either gets
        // this one problem and no more.
        if (spawner.shot is not { index: var wave } || RowOf(spawner) is not { type: Description.Type.Shot } row)
        {
            yield return At(spawner, $"{spawner.id} is no spawner.");
            yield break;
        }

        // All is true for an empty array, so a map without waves ends in this branch, and waves[0]
        // below is read only when there is one.
        if (waves.All(scene => scene.index != wave))
        {
            yield return At(spawner, $"{row.name} belongs to wave {wave}, which is never played.");
        }
        else if (IsOwn(spawner) && wave != waves[0].index)
        {
            yield return At(spawner, $"{row.name} is the player's, and must come in the first wave.");
        }

        // A hint may point at a hole or a bomb; all else is stood on.
        var isHint = table.GetByName(row.strAction)?.type == Description.Type.ActionPropIgnore;
        if (!isHint && !tiles.Any(tile => Place(tile) == Place(spawner) && IsWalkable(tile)))
        {
            yield return At(spawner, $"{row.name} is not on a walkable tile.");
        }
    }

    private IEnumerable<Problem> WaveProblems(Wave wave)
    {
        if (waves.Count(other => other.index == wave.index) > 1)
        {
            yield return At(wave, "Another wave has the same index.");
        }

        // A null message passes without a lookup, and so does the NoBanner marker.
        if (wave.message is { } key and not Director.Scene.NoBanner && !LanguageManager.GetInstance().Has(key))
        {
            yield return At(wave, $"\"{key}\" is no text. For no banner, write \"{Director.Scene.NoBanner}\".");
        }

        // The waves up to and including this one: for the third, IndexOf gives 2 and the slice is
        // waves[..3]. Neutral units of later waves are not there yet and must not count.
        var played = waves[..(Array.IndexOf(waves, wave) + 1)];
        var neutrals = spawners.Count(spawner =>
            RowOf(spawner) is { generateType: GenerateType.unit, intTeamSide: NeutralSide }
            && played.Any(earlier => earlier.index == spawner.shot?.index));
        // With 3 neutral units on the map, a wave that waits for 2 is reported, and one that waits
        // for 3 passes.
        if (wave.forCut == Director.Scene.func_type.ENEMY_LESS_THAN && wave.value_forCut < neutrals)
        {
            yield return At(wave, $"It waits for {wave.value_forCut} enemies to be left, but {neutrals} neutral units count as enemies.");
        }
    }

    /// <summary>
    /// What is absent has no line of its own, so these problems point at the section where it
    /// belongs.
    /// </summary>
    private IEnumerable<Problem> Omissions()
    {
        if (!tiles.Any(tile => RowOf(tile) is { isReposition: true }))
        {
            yield return ("\"field\"", "There is no reposition tile for the fallen to land on.");
        }

        if (!spawners.Any(IsOwn))
        {
            yield return ("\"entities\"", "The player has no unit.");
        }
    }

    private Description? RowOf(Record record) => table.GetByID(record.id);

    private bool IsOwn(Record spawner) => RowOf(spawner) is { IsPlayerSpawner: true };

    /// <summary>
    /// An unknown id gives null, which does not equal pass, so such a tile counts as not walkable.
    /// </summary>
    private bool IsWalkable(Record tile) => RowOf(tile)?.initBlockState == BlockState.pass;
}
