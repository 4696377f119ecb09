using System.Diagnostics;

namespace Darvix.Tests.Desktop;

/// <summary>A real file system of a megabyte, to be filled. Mounted in a namespace of its own, it needs no rights.</summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly DirectoryInfo mountPoint = Directory.CreateTempSubdirectory("darvix-disk-");
    private readonly Process keeper;

    public SmallDisk()
    {
        string[] mount = ["-rm", "sh", "-c", "mount -t tmpfs -o size=1m none \"$0\" && echo mounted && cat", mountPoint.FullName];
        keeper = Process.Start(
            new ProcessStartInfo("unshare", mount)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        IsMounted = keeper.StandardOutput.ReadLine() is not null;
    }

    public bool IsMounted { get; }

    /// <summary>Its path for a program that is started through <see cref="Admit"/>.</summary>
    public string Inside => mountPoint.FullName;

    /// <summary>Its path for this process.</summary>
    public string Outside => $"/proc/{keeper.Id}/root{Inside}";

    private string Ballast => Path.Join(Outside, "ballast");

    public ProcessStartInfo Admit(ProcessStartInfo launch)
    {
        string[] line = ["-U", "-m", "--preserve-credentials", "-t", $"{keeper.Id}", launch.FileName, .. launch.ArgumentList];
        launch.FileName = "nsenter";
        launch.ArgumentList.Clear();
        Array.ForEach(line, launch.ArgumentList.Add);
        return launch;
    }

    public void Fill() => Assert.Throws<IOException>(() =>
    {
        using var ballast = new FileStream(Ballast, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        ballast.Write(new byte[2 << 20]);
    });

    public void Free() => File.Delete(Ballast);

    public void Dispose()
    {
        keeper.Kill(entireProcessTree: true);
        keeper.WaitForExit();
        keeper.Dispose();
        mountPoint.Delete();
    }
}
