using System.Buffers.Binary;
using System.Diagnostics;
using Darvix.Desktop;

namespace Darvix.Dev;

/// <summary>An X server of its own with a real pointer and keyboard, on which the game's window opens at 720 x 1280.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private const int Width = 1024;
    private const int Height = 1440;

    private static readonly Letterbox Window = new((Width - Screen.Width) / 2, (Height - Screen.Height) / 2, Screen.Width, Screen.Height);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("darvix-display-");
    private readonly Process server;

    public VirtualDisplay()
    {
        string[] options = ["-displayfd", "1", "-noreset", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.FullName];
        server = Process.Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = $":{server.StandardOutput.ReadLine() ?? throw new DevException($"Xvfb: {server.StandardError.ReadToEnd()}")}";
        server.BeginErrorReadLine();
    }

    /// <summary>The value of DISPLAY that leads here.</summary>
    public string Name { get; }

    private string DumpFile => Path.Join(folder.FullName, "Xvfb_screen0");

    /// <summary>Presses and releases at a point of the game's screen, with no time between.</summary>
    public void Click(Vector2 point, int times = 1) => Do($"{MoveTo(point)} click --repeat {times} --delay 0 1");

    public void Drag(Vector2 from, Vector2 to) =>
        Do($"{MoveTo(from)} mousedown 1 sleep 0.1 {MoveTo((from + to) / 2)} sleep 0.1 {MoveTo(to)} sleep 0.1 mouseup 1");

    public void WheelDown(Vector2 point, int notches) => Do($"{MoveTo(point)} click --repeat {notches} --delay 5 5");

    /// <summary>Runs a line of xdotool, such as "key Escape".</summary>
    public void Do(string line)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", line) { Environment = { ["DISPLAY"] = Name } })!;
        tool.WaitForExit();
    }

    /// <summary>What the display shows where the window is, in the form of <see cref="Photographer.Capture"/>.</summary>
    public byte[] Capture()
    {
        // The server keeps its picture in an XWD file: a header, a colour table, then rows of BGRX from the top.
        var dump = File.ReadAllBytes(DumpFile);
        var start = BinaryPrimitives.ReadInt32BigEndian(dump) + (BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(76)) * 12);
        var pixels = new byte[Screen.Width * Screen.Height * 4];
        for (var i = 0; i < Screen.Width * Screen.Height; i++)
        {
            var (y, x) = Math.DivRem(i, Screen.Width);
            var source = start + ((((Height - 1 - Window.Y - y) * Width) + Window.X + x) * 4);
            (pixels[i * 4], pixels[(i * 4) + 1], pixels[(i * 4) + 2], pixels[(i * 4) + 3]) = (dump[source + 2], dump[source + 1], dump[source], 255);
        }

        return pixels;
    }

    /// <summary>Whether the middle of the window shows anything but black. Cheap enough to ask every few milliseconds.</summary>
    public bool ShowsPicture()
    {
        using var dump = File.OpenHandle(DumpFile, share: FileShare.ReadWrite);
        Span<byte> color = stackalloc byte[3];
        RandomAccess.Read(dump, color, RandomAccess.GetLength(dump) - (((Height / 2 * Width) + (Width / 2)) * 4));
        return color.ContainsAnyExcept((byte)0);
    }

    public void Dispose()
    {
        // Asked rather than killed, the server removes its socket.
        Process.Start("sh", ["-c", $"kill {server.Id}"]).WaitForExit();
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    private static string MoveTo(Vector2 point) => $"mousemove {(int)Window.ToPixel(point).X} {Height - (int)Window.ToPixel(point).Y}";
}
