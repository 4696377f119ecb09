using Darvix.Engine.Widgets;
using Darvix.UI;

namespace Darvix.Dev.Driver;

/// <summary>The OK or yes/no dialog that is on the screen.</summary>
public sealed class Dialog(GameDriver game, UIWindow window)
{
    public string Message => window.Object.Child<Label>("message").Text;

    public GameDriver Ok() => Answer("ok");

    public GameDriver Yes() => Answer("yes");

    public GameDriver No() => Answer("no");

    private GameDriver Answer(string button) => game.Tap(window.Object.Child(button));
}
