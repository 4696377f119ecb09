using Darvix.Dev.Driver;
using Darvix.Editor;
using Darvix.Engine.Widgets;
using Darvix.Tests.Game.World;
using Darvix.World;

namespace Darvix.Tests.Game.Editor;

/// <summary>What a test play shows apart from the battle: the list of maps to play, and its own ready and battle screens.</summary>
public sealed class TestPlayLookTests : EditorScene
{
    [Fact]
    public void EachListTellsItsPurposeAndWhetherAMapShipsWithTheGame()
    {
        Write("my game", new Sketch());

        Designer.File("testgame");
        Assert.Equal("Test play", Game.TextOf("frameTitle"));
        Assert.Contains("\"game\"", Game.TextOf("hint"));
        Assert.Equal(["my game.json", "[R]game_lobby"], Listed);
        Assert.Equal(("IconSave", "IconGalaxy", false), (Icon("my game.json"), Icon("[R]game_lobby"), Game.Shows("empty")));

        Game.Tap("exit").WaitFor<UIWindowEditor>();
        Designer.File("load");
        Assert.NotEqual("Test play", Game.TextOf("frameTitle"));
        Assert.Contains("[R]galaxy_01", Listed);
    }

    /// <summary>A test play costs nothing and runs without the player's accessories, so it shows neither.</summary>
    [Fact]
    public void ATestPlayShowsNoWealthMessagesOrBuffs()
    {
        Write("game", new Sketch().Spawner(Sketch.Courage, -2, 2).Wave(end: Director.Scene.func_type.TIME_GREATER_THAN, endValue: 99));

        Designer.File("testgame").Choose("game.json");
        var ready = Game.WaitFor<UIWindowEditorInGameReady>().Object;
        Assert.Equal([false, false, false], ((string[])["wealth", "goMessage", "buff"]).Select(part => ready.Child(part).Active));

        var play = Game.Tap("play").WaitFor<UIWindowEditorInGamePlay>().Object;
        Assert.False(play.Child("goBuffSet").Active);
    }

    private void Write(string name, WorldManager.WorldSerializeInfo map) => File.WriteAllText(FileOf(name), map.ToJson());

    private string Icon(string label) => Game.Find($"UIGrid/{label}/icon").Require<Sprite>().Image;
}
