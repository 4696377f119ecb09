/*
 * Measures six popups in three languages to see that buttons and frame close up around the
 * content. Popups maps each name to a way of opening it and to the path of its lowest content. An
 * opener drives the game from the lobby, or a battle, until the window is shown, and returns the
 * window's object name, which then begins each path that the test looks up. Bounds gives the
 * screen rectangles that are compared.
 */
using Darvix.Dev.Driver;
using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Pieces;
using Darvix.Screens.Lobby;
using Darvix.Screens.Modes;
using Darvix.UI;
using Vantrel.Application;

namespace Darvix.Tests.Game.UI.Windows;

/// <summary>Popups whose content changes with the case and the language, each fitted around what it shows.</summary>
public sealed class PopupFitTests
{
    // From the lowest content to the top of the buttons, and from the buttons' foot to the frame's.
    private const float MostGap = 40;
    private const float MostFoot = 64;

    private const int Beret = 821102;
    private const int FirstMessage = 901001;

    /// <summary>
    /// Worn in each case but "buff awake", which wears the beret alone.
    /// </summary>
    private static readonly int[] Outfit = [Beret, 822101, 823102, 824201, 825102];

    /// <summary>
    /// The path in Lowest is relative to the window and must name the lowest thing shown in that
    /// case, or the gap to the buttons is measured from the wrong place.
    /// </summary>
    private static readonly Dictionary<string, (Func<GameDriver, string> Open, string Lowest)> Popups = new()
    {
        ["buff awake"] = (WakeTheBeret, "buffItem/well"),
        ["trauma lost"] = (LoseATrauma, "trauma/well"),
        ["reward"] = (game => Show<UIWindowGameGetReward>(game, popup => popup.ShowSelf("item_toy_sword", 1, null)), "buffMessage/label"),
        ["buff"] = (game => Open<UIWindowGameBuffInformation>(game.WaitForLobby().Tap("goBuffSet/buffHPMax")), "offMessage/label"),
        ["message"] = (game => Show<UIWindowGameShowMessage>(game, popup => popup.ShowSelf(Instance.descriptionManager.getDicDescriptions[FirstMessage])), "spoken/monster"),
        ["question"] = (game => Show<UIWindowMessageYesOrNo>(game, popup => popup.ShowSelf(null, game.Text("message_quit"), null)), "message"),
    };

    private static readonly string[] Languages = ["english", "korean", "japanese"];

    /// <summary>
    /// Six popups by three languages make eighteen cases; a case carries the key, and the test
    /// looks the opener up by it.
    /// </summary>
    public static TheoryData<string, string> Cases
    {
        get
        {
            TheoryData<string, string> cases = [];
            foreach (var popup in Popups.Keys)
            {
                Array.ForEach(Languages, language => cases.Add(popup, language));
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheButtonsSitJustBelowTheContentAndTheFrameJustBelowThem(string popup, string language)
    {
        using var game = GameDriver.AtLobby(language: language, saved: player =>
        {
            Array.ForEach(popup == "buff awake" ? [Beret] : Outfit, item => player.Wear(item, points: 14));
            player.Hold(FirstMessage, tokens: 1);
        });
        var (open, lowest) = Popups[popup];
        var window = open(game);
        game.Wait(1.5);
        // The question is answered with yes or no and has no ok button, so its yes button is
        // measured instead.
        var ok = Bounds(game.Find($"{window}/{(popup == "question" ? "yes" : "ok")}/face"));
        var content = Bounds(game.Find($"{window}/{lowest}"));
        var frame = Bounds(game.Find($"{window}/popup/frame"));

        // Y grows upwards, so this is the content's foot less the button's top; below zero the two
        // overlap, above MostGap the popup is too loose.
        Assert.InRange(content.Min.Y - ok.Max.Y, 0, MostGap);
        Assert.InRange(ok.Min.Y - frame.Min.Y, 0, MostFoot);
        // The frame changes height with its content and must stay centred on the screen, within
        // two units.
        Assert.InRange(frame.Center.Y - (Screen.Height / 2f), -2, 2);
    }

    /// <summary>The one accessory of the health buff is woken, so that no note of a sleeping buff is left.</summary>
    private static string WakeTheBeret(GameDriver game)
    {
        game.WaitForLobby().Tap("goBuff/Head/button").WaitFor<UIWindowGameShowMessageConsum>();
        return Open<UIWindowGameBuffInformation>(game.Wait(0.5).Tap("UIWindowGameShowMessageConsum/ok").Tap("goBuffSet/buffHPMax"));
    }

    private static string LoseATrauma(GameDriver game)
    {
        // Asks the world afresh at each call, so the wait sees units as they spawn; FindAll
        // returns a new list, so the loop below does not walk the world's own.
        static List<Entity> Squad() => Instance.worldManager.entities.getListUnits.FindAll(unit => unit.IsMine() && !unit.IsDead());
        game.OpenTab("btnPlanet").Tap("UIWindowGameTrauma/button").StartBattle().WaitUntil(() => Squad().Count > 0).Wait(1);
        Squad().ForEach(unit => unit.comLife?.HP = 0);
        return Open<UIWindowGameTraumaInGameResult>(game);
    }

    private static string Show<T>(GameDriver game, Action<T> show)
        where T : UIWindow
    {
        // Waits for the lobby before it looks the window up, then calls the popup's own show
        // method without tapping through the game to it.
        show(game.WaitForLobby().Windows.Find<T>()!);
        return Open<T>(game);
    }

    private static string Open<T>(GameDriver game)
        where T : UIWindow => game.WaitFor<T>().Object.Name;

    /// <summary>A label's words rather than the box that they may fill.</summary>
    private static Rect Bounds(SceneObject part)
    {
        var widget = part.Widget!;
        var (box, screen) = (widget.Bounds, WidgetTree.ScreenBoundsOf(widget));
        if (widget is not Label label)
        {
            return screen;
        }

        // Turns the label's own units into screen units. A box 200 wide that covers 100 on screen
        // gives 0.5, so words that start 20 inside the box start 10 inside its screen rectangle.
        var scale = screen.Size / box.Size;
        var words = label.TextBounds;
        return new(screen.Min + ((words.Min - box.Min) * scale), screen.Min + ((words.Max - box.Min) * scale));
    }
}
