/*
 * Loads a world file, lets a bot play it until it is decided or 600 seconds are up, and sums it up
 * in one line. Read refuses what is no world file before a battle is built. The verdict holds
 * whatever the outcome, so a lost or undecided battle does not fail the command.
 */
using Darvix.Dev.Bots;
using Darvix.Dev.Commands;
using Darvix.World;
using static Darvix.World.Director.Stats;

namespace Darvix.Dev.Battles;

/// <summary>Plays a world file to its end. The same seed prints the same line.</summary>
public sealed class BattleCommand : ICommand
{
    private const double TimeLimit = 600;

    public string Usage => "battle FILE [--seed N] [--idle] [--shots FOLDER]";

    public string Purpose => "Lets the bot (or, with --idle, nobody) play a world file, and prints the outcome and the statistics.";

    public Verdict Run(Arguments arguments)
    {
        using var battle = Battle.Loaded(Read(arguments[0]), arguments.Number("seed", 1));
        if (arguments.Text("shots") is { } folder)
        {
            // Handlers run in the order in which they were added, so a picture shows the stage
            // before the bot acts on that step.
            battle.Game.BeforeStep += new BattleAlbum(battle, folder).Step;
        }

        battle.Game.BeforeStep += new Bot { GivesOrders = !arguments.Has("idle") }.Step;
        var seconds = battle.Play(TimeLimit);
        var statistics = string.Join(' ', Enum.GetValues<STATS_INGAME>().Select(statistic => $"{statistic}={battle.Count(statistic)}"));
        var outcome = battle.Outcome.ToString().ToLowerInvariant();
        // The invariant culture keeps the decimal point, so the line does not depend on the
        // locale.
        return new(true, FormattableString.Invariant($"{outcome} after {seconds:0.0} s: {statistics}"));
    }

    private static WorldManager.WorldSerializeInfo Read(string file)
    {
        var text = File.Exists(file) ? File.ReadAllText(file) : throw new DevException($"There is no file {file}.");
        var map = WorldManager.WorldSerializeInfo.Parse(text);

        // Any JSON object reads as a map that lacks all its parts, which would be won at once.
        return map is { field: null, entities: null, director: null }
            ? throw new DevException("Not a world file: it has no field, entities or director.")
            : map;
    }
}
