using Darvix.Dev.Cover;

namespace Darvix.Dev.RealWindow;

/// <summary>
/// Another program's window on a display, which takes the focus from the game: over the whole display, or in its corner, beside
/// the game's window. Closing it gives the game its focus back.
/// </summary>
public sealed class CoverWindow : IDisposable
{
    private readonly VirtualDisplay display;
    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("darvix-cover-");
    private readonly RealProgram cover;

    public CoverWindow(VirtualDisplay display, bool corner)
    {
        this.display = display;
        cover = new(typeof(CoverCommand).Assembly, home.FullName, display, corner ? ["cover", "--corner"] : ["cover"]);
        display.Do($"search --sync --name \"^{CoverCommand.Title}$\" windowfocus --sync");
    }

    public void Dispose()
    {
        cover.Dispose();
        home.Delete(recursive: true);
        display.FocusGame();
    }
}
