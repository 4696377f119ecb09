/*
 * Lets a test drive scenes, time and restarts by hand, without the game's own screens. Start
 * builds a stage and a host, Enter and Wait step whatever stage is current, and Relaunch swaps the
 * host while the data folder and the device stay. Dispose fails the test if the current stage has
 * recorded a fault.
 */
using Darvix.Dev;
using Darvix.Platform;

namespace Darvix.Tests;

/// <summary>A stage and a host over the real resources and an empty data folder, with three empty entry scenes.</summary>
internal sealed class BareRun : IDisposable
{
    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("darvix-");
    private Host host;

    public BareRun() => host = Start();

    public VirtualDevice Device { get; } = new();

    public string Home => home.FullName;

    public BareRun Enter(string scene)
    {
        Stage.Current.LoadScene(scene);
        Stage.Current.Step();
        return this;
    }

    public void Wait(double seconds)
    {
        for (var left = Clock.StepsIn(seconds); left > 0; left--)
        {
            Stage.Current.Step();
        }
    }

    /// <summary>Quits, and starts again on the same data folder.</summary>
    public void Relaunch()
    {
        host.Dispose();
        host = Start();
    }

    public void Dispose()
    {
        // Faults are read before the stage goes and asserted last, so a failure still leaves no
        // folder behind.
        var faults = Stage.Current.Faults.All;
        Stage.Current.Dispose();
        home.Delete(recursive: true);
        Assert.Empty(faults);
    }

    /// <summary>
    /// Climbs from the given folder through its parents until one holds Assets/Resources; above the
    /// root GetDirectoryName gives null, which ends the search with an exception.
    /// </summary>
    private static string FindResources(string folder) =>
        Path.Join(folder, "Assets", "Resources") is var resources && Directory.Exists(resources)
            ? resources
            : FindResources(Path.GetDirectoryName(folder) ?? throw new DirectoryNotFoundException("Assets"));

    private Host Start()
    {
        var stage = new Stage(new StageSettings(FindResources(AppContext.BaseDirectory), Seed: 1, TimeProvider.System));
        foreach (var scene in new[] { SceneNames.Launcher, SceneNames.Application, SceneNames.Development })
        {
            stage.AddScene(scene, () => { });
        }

        return Host.Start(new DataFolder(Home), Device);
    }
}
