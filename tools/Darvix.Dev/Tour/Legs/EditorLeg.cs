/*
 * Drives the map editor from an empty field to the result of a test play, visiting its windows on
 * the way. The four steps of Walk depend on their order: Paint makes the map that Save stores as
 * game_garden, and TestPlay loads that file. Save also leaves a file with a very long name for
 * TestPlay to try.
 */
using Darvix.Dev.Bots;
using Darvix.Dev.Driver;
using Darvix.Editor;
using Darvix.Engine.Inputs;
using Darvix.UI;
using Darvix.World;

namespace Darvix.Dev.Tour;

/// <summary>A map from the empty field to the end of its test play, through every window of the editor.</summary>
public sealed class EditorLeg : TourLeg
{
    /// <summary>
    /// The limit given to WaitFor for the battle's end, in seconds.
    /// </summary>
    private const double LongestBattle = 200;

    /// <summary>A name that no row has room for, which can be test-played.</summary>
    private static readonly string LongName = $"{new string('x', 100)}game{new string('y', 100)}";

    /// <summary>
    /// Each use makes a new Designer, so nothing kept in one carries over to the next call.
    /// </summary>
    private Designer Designer => new(Game);

    protected override GameDriver Start(string language) => GameDriver.AtEditor(language);

    protected override void Walk()
    {
        Visit<UIWindowEditor>();
        Pick();
        Paint();
        Save();
        TestPlay();
    }

    private void Pick()
    {
        // The mask is registered and shown directly here, not reached by a tap.
        Game.Windows.Show(Game.Register<UIWindowEditorSelectDescriptionMask>(DescriptionPicker.TemplateName).HWND);
        Visit<UIWindowEditorSelectDescriptionMask>();
        Designer.Pick("calm_hope");
    }

    private void Paint()
    {
        Designer.BuildGarden();
        Visit<UIWindowEditorActProp>();
        Designer.Mode("cell");
        Visit<UIWindowEditorCell>();
        Designer.Mode("prop");
        Game.Tap("slot/spring");
        Designer.Pick("propSpringHole01");
        Visit<UIWindowEditorProp>();
        Designer.Mode("shot").Pick("shot_calm_patience");
        Visit<UIWindowEditorShot>();
        Designer.Mode("drama");
        Visit<UIWindowEditorDrama>();
        Designer.Mode("director").AddWave(0, "Welcome to the garden").AddWave(1, Director.Scene.NoBanner);
        Visit<UIWindowEditorDirector>();
        Game.Tap("UIWindowEditorDirector/exit");
    }

    private void Save()
    {
        // The map has not been saved yet, so asking for a test play raises the question. It is
        // answered with No, and the map stays for the steps below.
        Designer.File("testgame");
        Visit<UIWindowMessageYesOrNo>("unsaved");
        Game.Dialog.No();
        Game.Tap("taskbar/file");
        Visit<UIWindowEditorFile>();
        Game.Tap("UIWindowEditorFile/new");
        Visit<UIWindowMessageYesOrNo>("editor");
        Game.Dialog.No();
        // The slash in this name brings up a message, and so does the next name, whose 200 letters
        // take 400 bytes in UTF-8. The third name is the one that is stored.
        Designer.Save("game/garden");
        Visit<UIWindowMessageOK>("editor");
        Game.Dialog.Ok().Type(new string('ü', 200)).Press(Key.Enter);
        Visit<UIWindowMessageOK>("long name");
        Game.Dialog.Ok().Type("game_garden");
        Visit<UIWindowEditorFileSaveInput>();
        Game.Press(Key.Enter);
        // Written straight into the map folder, before the lists that should show it are opened.
        File.WriteAllText(Path.Join(Game.Data.PathOf("Map"), $"{LongName}.json"), "{}");
        Designer.File("load");
        Visit<UIWindowEditorFileLoad>();
        Designer.Choose("[R]galaxy_24");
        Visit<UIWindowEditor>("full");
    }

    private void TestPlay()
    {
        Designer.File("testgame");
        Visit<UIWindowEditorFileLoadTestGame>();
        // The file holds only an empty JSON object, so choosing it ends in a message. The list
        // stays open behind it for the next choice.
        Designer.Choose($"{LongName}.json");
        Visit<UIWindowMessageOK>("unloaded");
        Game.Dialog.Ok();
        Designer.Choose("game_garden.json");
        Visit<UIWindowEditorInGameReady>();
        // The bot acts before each step from here on, so the battle is played while the visits
        // below wait.
        Game.Tap("play").BeforeStep = new Bot().Step;
        Visit<UIWindowEditorInGameWave>();
        Visit<UIWindowEditorInGamePlay>(settle: 8);
        Game.Tap("taskbar/exit");
        Visit<UIWindowMessageYesOrNo>("quit");
        // Declining to quit lets the battle run on to the result awaited next.
        Game.Dialog.No();
        Game.WaitFor<UIWindowEditorInGameResult>(LongestBattle);
        Visit<UIWindowEditorInGameResult>();
        Game.Tap("ok").Wait(5);
        Visit<UIWindowEditor>("after");
    }
}
