/*
 * Alternates bouts of random play with inspections until the given length of game time is used up.
 * Within a bout, Mishaps strikes first, Paw then acts, and the screen is checked after each
 * gesture. Paw, Mishaps and the choice of start draw from one Random, so an added, removed or
 * reordered draw changes what a seed replays. A failed check throws out of Play.
 */
using Darvix.Dev.Commands;
using Darvix.Dev.Driver;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Screens;
using Darvix.Screens.Lobby;

namespace Darvix.Dev.Monkey;

/// <summary>
/// One player's stretch of random play, decided wholly by its seed. Every minute or so the line is mended and the player goes home,
/// where the game is held against a fresh login and its objects are counted.
/// </summary>
internal sealed class Romp : IDisposable
{
    private const int ShortestBout = 5;
    private const int LongestBout = 120;

    private readonly Random random;
    private readonly Sightings sightings;
    private readonly Paw paw;
    private readonly Mishaps mishaps;
    private readonly Census census = new();
    private long steps;

    public Romp(int seed, Sightings sightings)
    {
        this.sightings = sightings;
        random = new Random(seed);
        Game = Starts.For(seed, random);
        // Time is measured in steps of the game from here on, not by a real clock, so a slow
        // machine plays the same romp.
        Game.BeforeStep = () => steps++;
        paw = new Paw(Game, random, Diary);
        mishaps = new Mishaps(Game, random, Diary);
    }

    public GameDriver Game { get; }

    public Diary Diary { get; } = new();

    private double Seconds => (double)steps / Clock.StepsPerSecond;

    public void Play(TimeSpan length)
    {
        while (Seconds < length.TotalSeconds)
        {
            // The upper bound is exclusive, so a bout is planned for 5 to 119 seconds.
            var end = Seconds + random.Next(ShortestBout, LongestBout);
            paw.ChangeMood();
            // A battle that the paw is fighting may outlast the bout, but not the romp.
            while (Seconds < length.TotalSeconds && (Seconds < end || paw.IsFighting))
            {
                mishaps.Strike();
                paw.Act();
                sightings.Look();
                StrayScreens.Forbid(Game);
            }

            Inspect();
        }
    }

    public void Dispose() => Game.Dispose();

    private void Inspect()
    {
        // The line must be mended before the walk home and the comparison with the backend, which
        // mishaps could otherwise disturb.
        Game.Transport.Mend();
        new WayHome(Game, Diary).Walk();
        census.Take(Game.Stage);
        if (Game.IsInGame)
        {
            AssertWealthIsShown(Game.WaitFor<UIWindowGamePersona>().Object);
            Game.AssertMatchesBackend();
        }
    }

    private static void AssertWealthIsShown(SceneObject lobby)
    {
        string Counters() => string.Join(' ', lobby.Child("wealthBar").GetAllBelow<Label>().Select(counter => counter.Text));

        // Read before the refresh, which rewrites the labels; a difference afterwards means that
        // the lobby was showing stale numbers.
        var shown = Counters();
        WealthBar.RefreshWealth(lobby);
        WealthBar.RefreshMessage(lobby);
        if (shown != Counters())
        {
            throw new DevException($"The lobby's counters read {shown} in place of {Counters()}.");
        }
    }
}
