/*
 * Checks the arguments, runs the game or its editor, and turns the expected startup and file
 * failures into a message and an exit code. Main returns 0 after a normal end, 1 after such a
 * failure and 2 for wrong usage; other exceptions pass through.
 */
using System.Globalization;
using Darvix.App;
using Darvix.Backend;
using Darvix.Desktop.Window;
using Darvix.Engine.Core;
using Darvix.Foundation;
using Darvix.Platform;
using Darvix.Platform.Online;

namespace Darvix.Desktop;

internal static class Program
{
    private const string Editor = "--editor";
    private const string Authoring = "--authoring";

    private static int Main(string[] arguments)
    {
        // Files, logs and the backend write numbers alike on every system; the game's own thread follows its language.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        if (OperatingSystem.IsWindows())
        {
            // This comes before the first use of Console.Error, which settles on its handle when
            // first used.
            ParentConsole.Attach();
        }

        var (editing, authoring) = (arguments.Contains(Editor), arguments.Contains(Authoring));
        // Authoring is valid only together with the editor switch.
        if (arguments.Except([Editor, Authoring]).Any() || (authoring && !editing))
        {
            Console.Error.WriteLine($"Usage: play [{Editor} [{Authoring}]]");
            return 2;
        }

        try
        {
            Play(editing, authoring);
            return 0;
        }
        catch (Exception exception) when (exception is StartupException or BackendException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(exception.Message);
            Console.Error.Flush();
            RefusalBox.Show(exception.Message);
            return 1;
        }
    }

    private static void Play(bool editing, bool authoring)
    {
        using var host = new DesktopHost(authoring);
        if (!editing)
        {
            // The backend takes its database path from the running host, so the host is built
            // first. Owned before the transport, it is disposed of after it.
            var backend = host.Own(new LocalBackend(new Random(), Log.Error));
            Host.Connect(OnlineServices.Local(backend, host.Own(new WorkerTransport())));
        }

        Game.Start(editing ? SceneNames.Development : SceneNames.Launcher);
        host.Run();
    }
}
