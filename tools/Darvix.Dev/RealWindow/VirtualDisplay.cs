using System.Buffers.Binary;
using System.Diagnostics;
using Darvix.Desktop.Window;
using Darvix.Dev.Commands;
using Darvix.Dev.Shots;
using Darvix.Engine.Core;
using SkiaSharp;

namespace Darvix.Dev.RealWindow;

/// <summary>An X server of its own, with a real pointer and keyboard.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const string GameTitle = "Darvix";

    /// <summary>For a gesture, or for a window to take the focus, even on a very busy machine.</summary>
    private static readonly TimeSpan ToolPatience = TimeSpan.FromMinutes(1);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("darvix-display-");
    private readonly Process server;
    private readonly int width;
    private readonly int height;
    private readonly Letterbox window;

    /// <param name="small">Has the game's window open at 360 x 640, which is far cheaper to draw than 720 x 1280.</param>
    public VirtualDisplay(bool small = false)
    {
        (width, height) = small ? (512, 712) : (1024, 1440);
        var (wide, high) = small ? (Screen.Width / 2, Screen.Height / 2) : (Screen.Width, Screen.Height);
        window = new((width - wide) / 2, (height - high) / 2, wide, high);

        string[] options = ["-displayfd", "1", "-noreset", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder.FullName];
        server = Process.Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = $":{server.StandardOutput.ReadLine() ?? throw new DevException($"Xvfb: {server.StandardError.ReadToEnd()}")}";
        server.BeginErrorReadLine();
    }

    /// <summary>The value of DISPLAY that leads here.</summary>
    public string Name { get; }

    /// <summary>
    /// A private folder of the kind that a desktop session gives its programs at run time. Without one, the Wayland library, which
    /// a program may try before X, complains on the terminal; with the session's own, it would find the desktop's compositor.
    /// </summary>
    public string SessionFolder => folder.FullName;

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
        if (!tool.WaitForExit(ToolPatience))
        {
            tool.Kill();
            throw new DevException($"xdotool {line} had not ended after {ToolPatience.TotalSeconds:0} s.");
        }
    }

    /// <summary>Gives the keyboard's focus to the game's window, as a click would under a window manager.</summary>
    public void FocusGame() => Do($"search --sync --name ^{GameTitle}$ windowfocus --sync");

    /// <summary>What the display shows now where the window is.</summary>
    public Snapshot Look()
    {
        var (dump, start) = Dump();
        return (x, y) =>
        {
            var pixel = window.ToPixel(new(x, y));
            var at = start + ((((height - 1 - (int)pixel.Y) * width) + (int)pixel.X) * 4);
            return new(dump[at + 2], dump[at + 1], dump[at]);
        };
    }

    /// <summary>The same in the form of <see cref="Photographer.Capture"/>.</summary>
    public byte[] Capture()
    {
        var picture = Look();
        var pixels = new byte[Screen.Width * Screen.Height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var (y, x) = Math.DivRem(i / 4, Screen.Width);
            var colour = picture(x, y);
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)colour.X, (byte)colour.Y, (byte)colour.Z, byte.MaxValue);
        }

        return pixels;
    }

    /// <summary>Writes the whole display, the window and what lies around it, into a PNG file.</summary>
    public void Save(string file)
    {
        var (dump, start) = Dump();
        var format = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(format, dump.AsSpan(start, width * height * 4));
        using var png = image.Encode();
        File.WriteAllBytes(file, png.ToArray());
    }

    public void Dispose()
    {
        // Asked rather than killed, the server removes its socket.
        Process.Start("sh", ["-c", $"kill {server.Id}"]).WaitForExit();
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>The server's picture, an XWD file: a header, a colour table, then rows of BGRX from the top; and where the rows start.</summary>
    private (byte[] Dump, int Start) Dump()
    {
        var dump = File.ReadAllBytes(DumpFile);
        return (dump, BinaryPrimitives.ReadInt32BigEndian(dump) + (BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(76)) * 12));
    }

    private string MoveTo(Vector2 point) => $"mousemove {(int)window.ToPixel(point).X} {height - (int)window.ToPixel(point).Y}";
}
