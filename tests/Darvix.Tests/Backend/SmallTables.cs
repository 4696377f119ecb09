/*
 * Holds a small, complete set of game tables as JSON text and writes them to a folder as one .txt
 * file per table. The tables refer to one another by id: a stage names a map row in Description,
 * which names the message a win brings, and rewards and the Trauma table name items by their
 * `name`. The expected numbers in the tests are worked out from these values, so a change here
 * usually means changing them too.
 */
namespace Darvix.Tests.Backend;

/// <summary>Tables just large enough to reach every rule, so that the tests do not change with the game's content.</summary>
internal static class SmallTables
{
    /// <summary>
    /// The three ids must match the rows of `stats_item` below. The starter package brings hat and
    /// mask, the premium package and trauma 1 the ring.
    /// </summary>
    public const int Hat = 81;
    public const int Mask = 82;
    public const int Ring = 83;

    /// <summary>
    /// Keys are file names without extension. Tests edit the tables by searching for literal pieces
    /// such as `"value": 2`, so even the spacing matters, and a second match could change what an
    /// edit does. In Constellation, `strParameter0` lists the stars and `strParameter1` gives, for
    /// each position, the positions it leads to: in row 11, `[2,3]` stands at position 1, so star
    /// 32 leads to 21 and -1. The start value "30" is quoted on purpose beside the plain 10, since
    /// both forms must be read as numbers.
    /// </summary>
    private static readonly Dictionary<string, string> Texts = new()
    {
        ["Description"] = """
            {"variable": [{"id": "startGem", "value": 10}, {"id": "startHeart", "value": "30"}],
             "stats_map": [{"id": 71, "intParameter1": 91}, {"id": 72, "intParameter1": 92}, {"id": 73}],
             "stats_item": [
              {"id": 81, "name": "hat", "intParameter0": 11, "intParameter2": 2, "intParameter10": 600},
              {"id": 82, "name": "mask", "intParameter0": 13, "intParameter2": 2, "intParameter10": 600},
              {"id": 83, "name": "ring", "intParameter0": 41, "intParameter2": 2, "intParameter10": 600}]}
            """,

        // Stage 1 leads to stages 2 and 3, both of those to reward 4, and that to the refresh star 5.
        ["Galaxy"] = """
            {"variable": [{"id": "playHeart", "value": 1}, {"id": "refresh", "value": 4}],
             "galaxy": [
              {"id": 1, "intParameter0": 31, "intParameter1": 2, "intParameter4": 3},
              {"id": 2, "intParameter0": 32, "intParameter1": 4},
              {"id": 3, "intParameter0": 33, "intParameter1": 4},
              {"id": 4, "intParameter0": 21, "intParameter1": 5},
              {"id": 5, "intParameter0": -1}],
             "reward": [{"id": 21, "strParameter0": "hat", "intParameter1": 5}, {"id": 22, "strParameter0": "heart", "intParameter1": 7}],
             "stage": [{"id": 31, "intParameter0": 71}, {"id": 32, "intParameter0": 72}, {"id": 33, "intParameter0": 73}]}
            """,
        ["Constellation"] = """
            {"variable": [{"id": "playHeart", "value": 2}, {"id": "refreshGemCost", "value": 6},
              {"id": "rewardHeartCost", "value": 20}, {"id": "rewardMessageCost", "value": 2}],
             "constellation": [
              {"id": 11, "strParameter0": "[31,32,21,-1]", "strParameter1": "[[1],[2,3],[],[]]"},
              {"id": 12, "strParameter0": "[32,22,-1]", "strParameter1": "[[1],[2],[]]"}],
             "reward": [{"id": 21, "strParameter0": "mask", "intParameter1": 1}, {"id": 22, "strParameter0": "gem", "intParameter1": 4}],
             "stage": [{"id": 31, "intParameter0": 71}, {"id": 32, "intParameter0": 72}]}
            """,
        ["Trauma"] = """
            {"variable": [{"id": "playHeart", "value": 2}],
             "trauma": [{"id": 1, "intParameter1": 1, "strParameter1": "ring"}, {"id": 2, "intParameter1": 2}]}
            """,
        ["Store"] = """
            {"gem": [{"id": 1, "intParameter0": 50, "floatParameter0": 0.99, "strParameter0": "gem", "strParameter1": "gems"}],
             "heart": [
              {"id": 2, "intParameter0": 12, "floatParameter0": 9.5, "strParameter0": "heart"},
              {"id": 3, "intParameter0": 99, "strParameter0": "heart"}],
             "mystery": [
              {"id": 3010001, "intParameter0": 100, "floatParameter0": 1, "strParameter1": "starter", "strParameter2": "[81,82]"},
              {"id": 3010002, "intParameter1": 1000, "floatParameter0": 1, "strParameter1": "premium", "strParameter2": "[83]"}]}
            """,
        ["Present"] = """
            {"mystery": [
              {"id": 1, "intParameter0": 0, "intParameter1": 3, "intParameter2": 60, "intParameter3": 1, "strParameter0": "heart"},
              {"id": 2, "intParameter0": 0, "intParameter1": 1, "intParameter2": 90, "intParameter3": 1000000, "strParameter0": "gem"},
              {"id": 3, "intParameter0": 1, "intParameter1": 2, "intParameter2": 300, "intParameter3": 1, "strParameter0": "gem"},
              {"id": 4, "intParameter0": 2, "intParameter1": 5, "intParameter2": 600, "intParameter3": 1, "strParameter0": "gem"}]}
            """,
        ["Achievement"] = """
            {"achievement": [
              {"id": 1, "type": 10, "intParameter0": 9, "intParameter1": 1, "strParameter0": "gem"},
              {"id": 2, "type": 20, "intParameter0": 9, "intParameter1": 1, "strParameter0": "gem"},
              {"id": 3, "type": 30, "intParameter0": 9, "intParameter1": 2, "strParameter0": "gem"},
              {"id": 4, "type": 40, "intParameter0": 9, "intParameter1": 2, "strParameter0": "gem"}]}
            """,
    };

    /// <summary>
    /// The folder must exist already. Files of the same name are overwritten, which undoes earlier
    /// edits; other files stay as they are.
    /// </summary>
    public static void WriteTo(string folder)
    {
        foreach (var (name, text) in Texts)
        {
            File.WriteAllText(Path.Combine(folder, name + ".txt"), text);
        }
    }
}
