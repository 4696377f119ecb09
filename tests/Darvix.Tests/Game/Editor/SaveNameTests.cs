/*
 * Checks the save dialog and the file menu: the preset name, typing over it, and leaving without a
 * confirmed name. Results are read from the dialog's texts and from the files in the maps' folder.
 * Confirming with Enter saves under the preset.
 */
using Darvix.Editor;
using Darvix.Engine.Inputs;

namespace Darvix.Tests.Game.Editor;

public sealed class SaveNameTests : EditorScene
{
    [Fact]
    public void TheDialogAsksForANameAndWhatIsTypedReplacesThePreset()
    {
        Designer.File("save");

        // The preset is chosen whole, so what is typed replaces it.
        Game.Type("x");

        Assert.Equal(("Please enter a file name.", "x"), (Game.TextOf("UIWindowEditorFileSaveInput/message"), Game.TextOf("Input")));
    }

    [Fact]
    public void AfterASaveTheDialogOffersAFreshName()
    {
        Designer.File("save");
        var preset = Game.TextOf("Input");
        Game.Press(Key.Enter).Wait(2);
        Assert.True(File.Exists(FileOf(preset)));

        // The first preset now names an existing file, so offering it again would point at the map
        // just saved.
        Designer.File("save");
        Assert.NotEqual(preset, Game.TextOf("Input"));
    }

    [Fact]
    public void TheFileMenuClosesOnExitAndAsksBeforeANewMap()
    {
        Game.Tap("taskbar/file").Tap("UIWindowEditorFile/exit").Wait(1);
        Assert.Null(Game.Shown<UIWindowEditorFile>());

        Designer.File("new");
        Assert.Equal("Want to \"New\"?", Game.Dialog.Message);
    }

    [Theory]
    [InlineData("no")]
    [InlineData("exit")]
    public void ANameThatIsNotConfirmedSavesNothing(string button)
    {
        Designer.BuildGarden().File("save").Fill("Input", "garden");

        Game.Tap($"UIWindowEditorFileSaveInput/{button}").Wait(1);

        Assert.Null(Game.Shown<UIWindowEditorFileSaveInput>());
        // The folder must stay empty, which also rules out a file under the preset name.
        Assert.Empty(Directory.GetFiles(Maps));
    }
}
