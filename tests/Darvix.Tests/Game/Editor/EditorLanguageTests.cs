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

    [Theory]
    [InlineData(false, "menuSystem/back")]
    [InlineData(true, "taskbar/exit")]
    public void TheQuestionsOfATestPlayAreAskedInOneLanguage(bool started, string button)
    {
        WorldManager.WorldSerializeInfo map =
            new Sketch().Spawner(Sketch.Courage, -2, 2).Wave(end: Director.Scene.func_type.TIME_GREATER_THAN, endValue: 99);
        File.WriteAllText(Path.Join(Directory.CreateDirectory(game.Data.PathOf("Map")).FullName, "game.json"), map.ToJson());
        new Designer(game).File("testgame").Choose("game.json");
        (started ? game.Tap("play").Wait(2) : game).Tap(button);

        var texts = game.Shown<UIWindowMessageYesOrNo>()!.Object.GetAllBelow<Label>().Select(label => label.Text).ToArray();
        Assert.Contains("Do you want to \"Exit\"? ", texts);
        Assert.All(texts, text => Assert.True(text.All(char.IsAscii), text));
    }

    public void Dispose() => game.Dispose();
}
