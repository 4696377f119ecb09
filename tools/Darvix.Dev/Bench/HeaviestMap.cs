/*
 * Ranks the shipped levels by how much geometry they paint while a bot fights their opening, and
 * returns the heaviest. Nothing is shown: one painter serves every level, and only its vertex
 * counts matter.
 */
using Darvix.Dev.Balance;
using Darvix.Dev.Battles;
using Darvix.Dev.Bots;
using Darvix.Dev.Commands;
using Darvix.Engine.Drawing;

namespace Darvix.Dev.Bench;

/// <summary>Finds the shipped battle that draws the most triangles while it opens.</summary>
public static class HeaviestMap
{
    private const int Looks = 8;
    private const double SecondsBetweenLooks = 2;

    public static string Find()
    {
        var painter = new ScenePainter(1);
        return BalanceCommand.Levels(prefix: "").Distinct().MaxBy(level => Weigh(level, painter))
            ?? throw new DevException("There is no map.");
    }

    private static int Weigh(string level, ScenePainter painter)
    {
        using var battle = Battle.Loaded(level);
        battle.Game.BeforeStep = new Bot().Step;
        battle.World.director.SetStart();
        // Eight looks, each after two seconds of play, cover the first 16 seconds; their sum keeps
        // a single crowded moment from deciding alone.
        return Enumerable.Range(0, Looks).Sum(_ =>
        {
            battle.Wait(SecondsBetweenLooks);
            return painter.Paint().Vertices.Length;
        });
    }
}
