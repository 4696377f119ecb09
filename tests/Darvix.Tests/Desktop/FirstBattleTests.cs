/*
 * Wins the first battle in the real window by clicking at places that a rehearsal has found.
 * Road.Rehearse plays the same opening on a windowless GameDriver and records each Landmark while
 * its screen is showing, together with the places to tap. A RealPlayer then walks that road on the
 * virtual display, and a second one, started on the same home folder, must find the star still
 * cleared.
 */
using Darvix.Data;
using Darvix.Dev.Driver;
using Darvix.Dev.RealWindow;
using Darvix.Dev.Shots;
using Darvix.Pieces;
using Vantrel.Application;

namespace Darvix.Tests.Desktop;

[Trait("Tier", "Window")]
public sealed class FirstBattleTests : IDisposable
{
    private const int TapsOnEachGoal = 4;

    /// <summary>More than a newcomer needs, so that a slow machine, on which the game drops time, still has enough.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(20);

    /// <summary>
    /// Used between taps in the rehearsal and in the window alike, so that the real battle keeps
    /// the rhythm that was shown to win.
    /// </summary>
    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(1.2);

    /// <summary>The game time within which the newcomer's taps win, as the rehearsal shows.</summary>
    private static readonly TimeSpan LongestBattle = TimeSpan.FromMinutes(3);

    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("darvix-");
    private readonly VirtualDisplay display = new(small: true);

    [Fact]
    public void ANewcomerWinsTheFirstBattleWithARealPointerAndTheStarStaysCleared()
    {
        var road = Road.Rehearse();
        using (var newcomer = new RealPlayer(display, home.FullName))
        {
            newcomer.Walk([road.Guest, road.Hub, .. road.ToBattle]);

            var taps = 0;
            newcomer.Repeat(
                () =>
                {
                    // Looked for before each pair of clicks, since a slow machine may lose a
                    // battle that the rehearsal won. The count starts again at 0 so that the new
                    // battle gets its taps in the rehearsed order.
                    if (newcomer.Sees(road.Defeat))
                    {
                        newcomer.Walk(road.Again);
                        taps = 0;
                    }

                    display.Click(road.Talk);
                    display.Click(road.Goal(taps++));
                },
                Pause,
                until: road.Victory,
                patience: Patience);
            newcomer.Walk(road.Confirm, road.ClearedStar);
        }

        // The first program has ended with its using block, so this one can know of the win only
        // from the home folder. The road begins at the hub, without the guest button, because the
        // player already exists.
        using var returning = new RealPlayer(display, home.FullName);
        returning.Walk(road.Hub, road.ClearedStar);
        returning.WaitFor(road.NextStar);
    }

    public void Dispose()
    {
        display.Dispose();
        home.Delete(recursive: true);
    }

    /// <summary>
    /// What lies on the way, found by walking it without a window, and fighting the battle as the newcomer will. A newcomer may
    /// lose and try again, so the rehearsal loses once on purpose, to learn the way back into the battle.
    /// </summary>
    private sealed record Road(
        Landmark Guest, Landmark Hub, Landmark[] ToBattle, Landmark Defeat, Landmark[] Again, Vector2 Talk, Vector2[] Goals,
        Landmark Victory, Landmark Confirm, Landmark ClearedStar, Landmark NextStar)
    {
        /// <summary>The newcomer taps through the dialogue, and lingers on the mat and on each place where an enemy appears, in turn.</summary>
        public Vector2 Goal(int tap) => GoalOf(Goals, tap);

        public static Road Rehearse()
        {
            using var twin = GameDriver.AtLauncher();
            // Tap records a landmark and moves the twin on, while See only records. C# evaluates
            // tuples and arrays from left to right, so the order of the elements below is the
            // order of play and must not be changed.
            Landmark Tap(string path) => Landmark.Tapped(twin, path);
            Landmark See(string path) => new(twin, path);

            var guest = Tap("btnGuest");
            twin.WaitForLobby();
            var hub = Tap("btnInPersona");
            var (guide, firstStar, untouchedMap) = (Tap("ok"), See("star_01/button"), Photographer.Look());
            twin.TapStar("star_01");
            Landmark[] toBattle = [guide, firstStar, Tap("play"), See("taskbar/exit")];
            var (talk, battlefield) = (See("next").Place, Photographer.Look());

            // Loses on purpose by taking all life from the player's own units. Those without a
            // comLife are passed over.
            Instance.worldManager.entities.getListUnits.FindAll(unit => unit.IsMine()).ForEach(unit => unit.comLife?.HP = 0);
            var (defeat, giveUp) = (See("defeat"), Tap("ok"));
            twin.WaitForHub();
            var star = See("star_01/button");
            twin.TapStar("star_01");
            Landmark[] again = [giveUp, star, Tap("play"), See("taskbar/exit")];

            var world = Instance.worldManager;
            Vector2 Seen(Entity entity) => world.rtsCamera.compCamera.WorldToScreen(entity.Tile.Transform.Position);
            var spawners = world.entities.getListShots;
            var mats = spawners.Where(spawner => spawner.description.name == "shot_count_1");
            var enemies = spawners.Where(spawner => spawner.description.generateType == Description.GenerateType.unit);
            // Mats come before enemies, and a place shared by several spawners gets one turn only.
            // ToArray fixes the screen positions now, before the battle moves on.
            var goals = mats.Concat(enemies).Select(Seen).Distinct().ToArray();

            var played = TimeSpan.Zero;
            // Time is counted in pauses: at 1.2 seconds a tap, three minutes allow about 150 taps
            // before the rehearsal gives up.
            for (var tap = 0; !twin.Shows("victory"); tap++, played += Pause)
            {
                Assert.False(twin.Shows("defeat") || played > LongestBattle, "The newcomer's taps do not win the battle.");
                twin.TapAt(talk).TapAt(GoalOf(goals, tap)).Wait(Pause.TotalSeconds);
            }

            var (victory, won) = (See("victory"), Photographer.Look());
            // If the defeat's landmark also matched a running battle or a win, the real player
            // would walk the way back at the wrong moment.
            Assert.False(defeat.IsIn(battlefield) || defeat.IsIn(won), "The landmarks cannot tell a defeat from a battle or a win.");
            var confirm = Tap("ok");
            twin.WaitForHub();
            var (cleared, next) = (See("star_01/button"), See("star_02/button"));
            // If these matched the untouched map, the returning player would seem to find a win
            // that was never saved.
            Assert.False(cleared.IsIn(untouchedMap) || next.IsIn(untouchedMap), "The landmarks cannot tell a win from a new game.");
            return new(guest, hub, toBattle, defeat, again, talk, goals, victory, confirm, cleared, next);
        }

        /// <summary>
        /// Integer division holds a goal for four taps, then the remainder wraps round: with 3
        /// goals, taps 0 to 3 go to the first, 4 to 7 to the second, and tap 12 to the first again.
        /// There must be at least one goal, or the remainder divides by zero.
        /// </summary>
        private static Vector2 GoalOf(Vector2[] goals, int tap) => goals[tap / TapsOnEachGoal % goals.Length];
    }
}
