/*
 * Runs the editor with the game set to Korean and checks that its own windows still show only
 * ASCII text. One test leaves a test play before or after it has started, the other opens a map
 * that cannot be read. Both read the window through TextsOf.
 */
using Darvix.Dev.Driver;
using Darvix.Engine.Widgets;
using Darvix.Tests.Game.World;
using Darvix.UI;
using Darvix.World;

namespace Darvix.Tests.Game.Editor;

/// <summary>The editor's own dialogs speak English, whatever the game's language.</summary>
public sealed class EditorLanguageTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtEditor("Korean");

    private string Maps => Directory.CreateDirectory(game.Data.PathOf("Map")).FullName;

    [Theory]
    [InlineData(false, "menuSystem/back")]
    [InlineData(true, "taskbar/exit")]
    public void TheQuestionsOfATestPlayAreAskedInOneLanguage(bool started, string button)
    {
        // The wave ends only after 99, far beyond the two that the test waits, so the play is
        // still running when exit is tapped.
        WorldManager.WorldSerializeInfo map =
            new Sketch().Spawner(Sketch.Courage, -2, 2).Wave(end: Director.Scene.func_type.TIME_GREATER_THAN, endValue: 99);
        File.WriteAllText(Path.Join(Maps, "game.json"), map.ToJson());
        new Designer(game).File("testgame").Choose("game.json");
        (started ? game.Tap("play").Wait(2) : game).Tap(button);

        Assert.Contains("Do you want to \"Exit\"? ", TextsOf<UIWindowMessageYesOrNo>());
    }

    [Fact]
    public void AMessageIsToldInOneLanguage()
    {
        // A lone brace is incomplete JSON, which is what brings up the message.
        File.WriteAllText(Path.Join(Maps, "broken.json"), "{");
        new Designer(game).Load("broken.json");

        Assert.Contains("OK", TextsOf<UIWindowMessageOK>());
    }

    public void Dispose() => game.Dispose();

    /// <summary>The texts of a window that is up, each of which has to be English.</summary>
    private string[] TextsOf<T>()
        where T : UIWindow
    {
        // The window must be up already, as nothing here waits for it.
        var texts = game.Shown<T>()!.Object.GetAllBelow<Label>().Select(label => label.Text).ToArray();
        Assert.All(texts, text => Assert.True(text.All(char.IsAscii), text));
        return texts;
    }
}
