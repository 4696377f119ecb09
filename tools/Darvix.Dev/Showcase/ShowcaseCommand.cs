/*
 * Runs the engine's test scene in a desktop window and prints clicks and typed text to the
 * console. Run connects the toolkit, creates the host, and only then instantiates the scene and
 * has Wire attach its handlers, so that they are in place when the host starts. The faults are
 * counted once the host has stopped, and a single one fails the command.
 */
using Darvix.Desktop;
using Darvix.Dev.Commands;
using Darvix.Engine.Cameras;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Darvix.Engine.Widgets;
using Darvix.UI;

namespace Darvix.Dev.Showcase;

/// <summary>The engine without the game, in a real window.</summary>
public sealed class ShowcaseCommand : ICommand
{
    private const int RowCount = 20;

    public string Usage => "showcase";

    public string Purpose => "Opens the engine's test scene in a window, and prints what is clicked and typed there.";

    public Verdict Run(Arguments arguments)
    {
        UIToolkit.Connect();
        using var host = new DesktopHost();
        Wire(Template.Read(Path.Join(Installation.Root, "tools", "Darvix.Dev", "Showcase", "Showcase.xml")).Instantiate());
        host.Run();
        return new(host.Stage.Faults.All.Count == 0, $"showcase: {host.Stage.Faults.All.Count} faults");
    }

    private static void Wire(SceneObject scene)
    {
        var clicks = 0;
        scene.OnClick("count", () => Console.WriteLine($"click {++clicks}"));

        var (dialog, input) = (scene.Child("dialog"), scene.GetAllBelow<TextInput>()[0]);
        void ShowDialog(bool shown) => dialog.Active = scene.Child<Blur>("lower").Enabled = shown;
        scene.OnClick("open", () => ShowDialog(true));
        dialog.OnClick("back", () => ShowDialog(false));
        input.Submitted = () => Console.WriteLine($"typed {input.Text}");

        var pattern = scene.Child("row");
        // The pattern is still duplicated below, so this relies on a destroyed object staying
        // usable for the rest of the method.
        pattern.Destroy();
        foreach (var name in Enumerable.Range(1, RowCount).Select(number => $"row {number}"))
        {
            var row = pattern.Duplicate(scene.Child("UIGrid"));
            row.SetText("Label", name);
            row.OnClick("", () => Console.WriteLine(name));
        }

        // Arranged only now that the rows are in the grid, and before the scroll position is reset
        // over them.
        scene.Child<Grid>("UIGrid").Arrange();
        scene.Child<ScrollView>("UIScrollView").ResetPosition();
    }
}
