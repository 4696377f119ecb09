using Darvix.Dev;
using Vantrel.Application;

namespace Darvix.Tests.Desktop;

public sealed class FirstBattleTests : IDisposable
{
    private const int TapsOnEachGoal = 4;

    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("darvix-");
    private readonly VirtualDisplay display = new(small: true);

    [Fact]
    public void ANewcomerWinsTheFirstBattleWithARealPointerAndTheStarStaysCleared()
    {
        var road = Road.Rehearse();
        using (var newcomer = new RealPlayer(display, home.FullName))
        {
            newcomer.Walk([road.Guest, road.Hub, .. road.ToBattle]);

            // Taps through the dialogue, and lingers on the mat and on each place where an enemy appears, in turn.
            var taps = 0;
            newcomer.Repeat(
                () =>
                {
                    display.Click(road.Talk);
                    display.Click(road.Goals[taps++ / TapsOnEachGoal % road.Goals.Length]);
                },
                TimeSpan.FromSeconds(1.2),
                until: road.Victory,
                patience: TimeSpan.FromMinutes(10));
            newcomer.Walk(road.Confirm, road.ClearedStar);
        }

        using var returning = new RealPlayer(display, home.FullName);
        returning.Walk(road.Hub, road.ClearedStar);
        returning.WaitFor(road.NextStar);
    }

    public void Dispose()
    {
        display.Dispose();
        home.Delete(recursive: true);
    }

    /// <summary>What lies on the way, found by walking it without a window.</summary>
    private sealed record Road(
        Landmark Guest, Landmark Hub, Landmark[] ToBattle, Vector2 Talk, Vector2[] Goals, Landmark Victory, Landmark Confirm,
        Landmark ClearedStar, Landmark NextStar)
    {
        public static Road Rehearse()
        {
            using var twin = GameDriver.AtLauncher();
            Landmark Tap(string path) => Landmark.Tapped(twin, path);
            Landmark See(string path) => new(twin, path);

            var guest = Tap("btnGuest");
            twin.WaitForLobby();
            var hub = Tap("btnInPersona");
            var (guide, firstStar, untouchedMap) = (Tap("ok"), See("star_01/button"), Photographer.Look());
            twin.TapStar("star_01");
            Landmark[] toBattle = [guide, firstStar, Tap("play"), See("taskbar/exit")];
            var talk = See("next").Place;

            var world = Instance.worldManager;
            Vector2 Seen(Entity entity) => world.rtsCamera.compCamera.WorldToScreen(entity.Tile.Transform.Position);
            var spawners = world.entities.getListShots;
            var mats = spawners.Where(spawner => spawner.description.name == "shot_count_1");
            var enemies = spawners.Where(spawner => spawner.description.generateType == Description.GenerateType.unit);
            var goals = mats.Concat(enemies).Select(Seen).Distinct().ToArray();

            twin.FightBattle();
            var (victory, confirm) = (See("victory"), Tap("ok"));
            twin.WaitForHub();
            var (cleared, next) = (See("star_01/button"), See("star_02/button"));
            Assert.False(cleared.IsIn(untouchedMap) || next.IsIn(untouchedMap), "The landmarks cannot tell a win from a new game.");
            return new(guest, hub, toBattle, talk, goals, victory, confirm, cleared, next);
        }
    }
}
