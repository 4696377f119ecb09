using Darvix.Desktop;
using Darvix.Dev;
using Vantrel.Application;

namespace Darvix.Tests.Desktop;

/// <summary>The real program, seen only through its pixels. Each button on the main road is gold while it waits to be pressed.</summary>
public sealed class FirstBattleTests : IDisposable
{
    private const int TapsOnEachGoal = 4;

    private static readonly Vector2 Margin = new(4, 640);

    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("darvix-");
    private readonly VirtualDisplay display = new();

    [Fact]
    public void A_newcomer_wins_the_first_battle_with_a_real_pointer_and_the_star_stays_cleared()
    {
        var road = Road.Rehearse();
        using (var program = Play())
        {
            Vector2[] buttons = [road.Guest, road.Hub, road.Guide, road.FirstStar, road.Fight];
            foreach (var (button, next) in buttons.Zip(buttons.Skip(1)))
            {
                Press(program, button, until: () => IsGold(next));
            }

            Press(program, road.Fight, until: () => !IsGold(road.Fight));

            // Taps through the dialogue, and lingers on the mat and on each place where an enemy appears, in turn.
            var taps = 0;
            program.WaitUntil(
                () =>
                {
                    display.Click(road.Talk);
                    display.Click(road.Goals[taps++ / TapsOnEachGoal % road.Goals.Length]);
                    Thread.Sleep(TimeSpan.FromSeconds(1.2));
                    return IsGold(road.Result);
                },
                patience: TimeSpan.FromMinutes(6));
            Press(program, road.Result, until: ShowsTheWin);
        }

        using var restarted = Play();
        Press(restarted, road.Hub, until: ShowsTheWin);

        bool ShowsTheWin() => IsBlue(road.FirstStar) && IsGold(road.SecondStar);
    }

    public void Dispose()
    {
        display.Dispose();
        home.Delete(recursive: true);
    }

    private RealProgram Play() => new(typeof(DesktopHost).Assembly, home.FullName, display);

    /// <summary>While the button is not there, clicks beside everything, which is what the title waits for.</summary>
    private void Press(RealProgram program, Vector2 button, Func<bool> until) => program.WaitUntil(
        () =>
        {
            display.Click(IsGold(button) ? button : Margin);
            Thread.Sleep(TimeSpan.FromSeconds(0.5));
            return until();
        },
        $"what follows the button at {button}");

    private bool IsGold(Vector2 centre) => Abounds(centre, (red, green, blue) => red > 235 && green is > 150 and < 235 && blue < 140);

    private bool IsBlue(Vector2 centre) => Abounds(centre, (red, green, blue) => red < 190 && green > 130 && blue > 215);

    /// <summary>Whether a quarter of the square around a point has such a colour.</summary>
    private bool Abounds(Vector2 centre, Func<byte, byte, byte, bool> matches)
    {
        const int Reach = 24;
        var pixels = display.Capture();
        var hits = from y in Enumerable.Range((int)centre.Y - Reach, 2 * Reach)
                   from x in Enumerable.Range((int)centre.X - Reach, 2 * Reach)
                   let i = ((y * Screen.Width) + x) * 4
                   where matches(pixels[i], pixels[i + 1], pixels[i + 2])
                   select i;
        return hits.Count() > Reach * Reach;
    }

    /// <summary>Where things lie on the screen, found by walking the same road without a window.</summary>
    private sealed record Road(
        Vector2 Guest, Vector2 Hub, Vector2 Guide, Vector2 FirstStar, Vector2 SecondStar, Vector2 Fight,
        Vector2 Talk, Vector2[] Goals, Vector2 Result)
    {
        public static Road Rehearse()
        {
            using var game = GameDriver.AtLauncher();
            Vector2 Place(string path) => WidgetTree.ScreenPointOf(game.WaitUntil(() => game.Shows(path)).Wait(1).Find(path));
            Vector2 Tap(string path)
            {
                var place = Place(path);
                game.Tap(path);
                return place;
            }

            var guest = Tap("btnGuest");
            game.WaitForLobby();
            var (hub, guide, second, first) = (Tap("btnInPersona"), Tap("ok"), Place("star_02"), Tap("star_01/button"));
            var (fight, talk) = (Tap("play"), Place("next"));

            var world = Instance.worldManager;
            Vector2 Seen(Entity entity) => world.rtsCamera.compCamera.WorldToScreen(entity.Tile.Transform.Position);
            var spawners = world.entities.getListShots;
            var mats = spawners.Where(spawner => spawner.description.name == "shot_count_1");
            var enemies = spawners.Where(spawner => spawner.description.generateType == Description.GenerateType.unit);
            var goals = mats.Concat(enemies).Select(Seen).Distinct().ToArray();
            game.FightBattle();
            return new(guest, hub, guide, first, second, fight, talk, goals, Place("ok"));
        }
    }
}
