using Darvix.Editor;

namespace Darvix.Tests.Game.Editor;

public sealed class SaveNameTests : EditorScene
{
    [Theory]
    [InlineData("no")]
    [InlineData("exit")]
    public void ANameThatIsNotConfirmedSavesNothing(string button)
    {
        Designer.BuildGarden().File("save").Fill("Input", "garden");

        Game.Tap($"UIWindowEditorFileSaveInput/{button}").Wait(1);

        Assert.Null(Game.Shown<UIWindowEditorFileSaveInput>());
        Assert.Empty(Directory.GetFiles(Maps));
    }
}
