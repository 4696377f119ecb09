using Darvix.Dev.Bots;
using Darvix.Dev.Driver;
using Darvix.Engine.Core;
using Darvix.Engine.Inputs;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Screens.Modes;
using Darvix.UI;
using Darvix.World;
using Vantrel.Application;

namespace Darvix.Dev.Monkey;

/// <summary>Random input, drawn toward the controls that it has pressed least and toward those that lead deeper into the game.</summary>
internal sealed class Paw(GameDriver game, Random random, Diary diary)
{
    /// <summary>How much likelier a player who is out to win presses a control on the road to a battle and its reward.</summary>
    private const double Ambition = 25;

    private static readonly string[] Road = ["btnInPersona", "button", "play", "ok", "testgame"];

    private static readonly string[] Texts =
    [
        "game", "game_2", "0", "1", "-1", "7", "2147483647", "99999999999", "1.5", " ", "NULL", "../up", "a/b", "[FF0000]", "{0}{",
        "별빛", "ほし", "👩‍🚀", new('W', 300),
    ];

    private readonly Dictionary<string, int> presses = [];
    private double haste;
    private bool fights;

    public bool IsFighting => fights && Battlefield.IsRunning && game.Shown<PlayWindow>() is not null;

    private static WorldManager? World => Instance.worldManager.OrNull();

    /// <summary>Decides how hurried the next bout is, and whether it tries to win its battles.</summary>
    public void ChangeMood() => (haste, fights) = (random.Among([0.1, 0.2, 0.5, 1, 2]), random.OneIn(2));

    public void Act()
    {
        // Most of a battle is left to the bot, or none would ever be won.
        if (IsFighting && Instance.windowManager.GetLastStackWindow() is { depthLevel: UIWindow.DEPTH_LEVEL.FORCE_IN })
        {
            Fight(random.Next(1, 40));
        }

        Action gesture = random.Next(100) switch
        {
            < 50 => () => Tap(OnAControl()),
            < 58 => () => TapQuickly(OnAControl(), second: null),
            < 64 => () => TapQuickly(OnAControl(), OnAControl()),
            < 68 => () => Hold(OnAControl()),
            < 80 => () => Tap(InTheWorld()),
            < 88 => () => Drag(InTheWorld(), InTheWorld()),
            < 93 => () => Wheel(InTheWorld()),
            < 96 => PressBack,
            _ => Type,
        };
        (WidgetRouter.Current.Focus is not null && random.OneIn(2) ? Type : gesture)();
        game.Wait(haste * random.NextDouble());
    }

    private void Fight(double seconds)
    {
        var bot = new Bot();
        game.TryWaitUntil(IsOver, seconds);
        game.WaitUntil(() => game.Stage.Input.IsIdle);

        bool IsOver()
        {
            bot.Step();
            return !Battlefield.IsRunning;
        }
    }

    private void Tap(Vector2 point)
    {
        diary.Note($"tap {Describe(point)}");
        game.TapAt(point);
    }

    private void TapQuickly(Vector2 first, Vector2? second)
    {
        Tap(first);
        game.Step(random.Next(12));
        Tap(second ?? first);
    }

    /// <summary>Keeps the finger down while the screen changes under it.</summary>
    private void Hold(Vector2 point)
    {
        diary.Note($"hold {Describe(point)}");
        game.Stage.Input.Press(point);
        game.Wait(random.NextDouble());
        if (random.OneIn(3))
        {
            diary.Note("back key");
            game.Stage.Input.PressKey(Key.Back);
        }

        game.Step(random.Next(1, 30));
        if (random.OneIn(5))
        {
            game.Stage.Input.Cancel();
        }

        diary.Note("let go");
        game.Stage.Input.Release(point);
        game.Step().WaitUntil(() => game.Stage.Input.IsIdle);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        diary.Note($"drag from {Describe(from)} to {to}");
        game.Drag(from, to);
    }

    private void Wheel(Vector2 point)
    {
        var notches = random.Next(-8, 9);
        diary.Note($"wheel {notches} over {Describe(point)}");
        game.Wheel(point, notches);
    }

    private void PressBack()
    {
        diary.Note("back key");
        game.Press(Key.Back);
    }

    private void Type()
    {
        var (key, text) = (random.Among(Enum.GetValues<Key>()[1..]), random.Among(Texts));
        diary.Note($"key {key}, then type \"{text[..Math.Min(text.Length, 20)]}\"");
        game.Press(random.OneIn(2) ? Key.SelectAll : key, selecting: random.OneIn(3)).Type(text);
    }

    private Vector2 OnAControl()
    {
        var controls = game.Stage.Controls();
        var alike = controls.CountBy(StageSurvey.Kind).ToDictionary();
        if (random.ByWeight(controls, Weight).FirstOrDefault(GameDriver.CanReach) is not { } control || ShunsTheWayOut())
        {
            return InTheWorld();
        }

        presses[control.Kind()] = presses.GetValueOrDefault(control.Kind()) + 1;
        return GameDriver.PlaceOf(control);

        double Weight(HitArea area) =>
            fights && Road.Contains(area.Object.Name)
                ? Ambition / alike[area.Kind()]
                : 1 / Math.Sqrt((1.0 + presses.GetValueOrDefault(area.Kind())) * alike[area.Kind()]);

        // It is the only button in a battle, which would else be quit within seconds.
        bool ShunsTheWayOut() => control.Object.GetAbove<PlayWindow>() is not null && !random.OneIn(fights ? 40 : 6);
    }

    /// <summary>On a unit, on a tile, or anywhere, also a little outside the window.</summary>
    private Vector2 InTheWorld()
    {
        List<Vector3> places = (World, random.Next(3)) switch
        {
            ({ } world, 0) => [.. world.entities.getListUnits.Select(EffectShot.AimAt)],
            ({ } world, 1) => [.. world.field.Tiles.Where(tile => tile.getCellEntity is not null).Select(tile => tile.Transform.Position)],
            _ => [],
        };
        return places is not [] && World is { } shown
            ? shown.rtsCamera.compCamera.WorldToScreen(random.Among(places))
            : new Vector2(random.Next(-10, Screen.Width + 10), random.Next(-10, Screen.Height + 10));
    }

    private static string Describe(Vector2 point) => HitArea.At(point)?.Object.Path.Replace("RootUI/windows/", "") ?? $"{point}";
}
