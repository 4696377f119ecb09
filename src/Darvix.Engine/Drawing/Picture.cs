using System.Collections.Concurrent;
using System.Xml;
using Darvix.Engine.Content;
using SkiaSharp;
using Svg.Skia;

namespace Darvix.Engine.Drawing;

/// <summary>An SVG file below the Sprites folder, known by its name alone. Its drawing is read once, and only when it is needed.</summary>
public sealed class Picture : IResource<Picture>
{
    private const string Folder = "Sprites";

    private static readonly ConcurrentDictionary<string, ILookup<string, string>> PathsByName = new();

    private readonly Lazy<SKPicture> drawing;

    private Picture(string file, Vector2 size, Vector4 slice) => (drawing, Size, Slice) = (new(() => Record(file, size)), size, slice);

    public static string Extension => ".svg";

    public Vector2 Size { get; }

    /// <summary>The borders that do not stretch: left, top, right, bottom.</summary>
    public Vector4 Slice { get; }

    /// <summary>White all over, so that it can be drawn as mere colour.</summary>
    public bool IsPlain { get; private init; }

    /// <summary>The paths of all pictures by name; a name should have one.</summary>
    public static ILookup<string, string> Index =>
        PathsByName.GetOrAdd(Resources.Folder, _ => Resources.List<Picture>(Folder).ToLookup(path => Path.GetFileName(path)));

    /// <summary>The picture of that name; none for the empty name, and none and a fault for an unknown one.</summary>
    public static Picture? Load(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        return Resources.Load<Picture>(Index[name].FirstOrDefault() ?? $"{Folder}/{name}");
    }

    public static Picture Read(string file)
    {
        try
        {
            using var reader = XmlReader.Create(file);
            reader.MoveToContent();
            var size = ValueText.ParseRows($"{reader["width"]} {reader["height"]}", 2, 2)[0];
            var slice = ValueText.ParseRows(reader["data-slice"] ?? "0 0 0 0", 4, 4)[0];
            return new(file, new Vector2(size), new Vector4(slice)) { IsPlain = reader["data-plain"] == "true" };
        }
        catch (Exception exception) when (exception is XmlException or FormatException)
        {
            throw new ContentException(file, 1, $"Expected an <svg> with a width and a height in plain numbers. {exception.Message}");
        }
    }

    /// <summary>Any thread may call this.</summary>
    public Texture.Patch Rasterise(int width, int height) => Texture.Patch.Draw(width, height, canvas =>
    {
        canvas.Scale(width / Size.X, height / Size.Y);
        canvas.DrawPicture(drawing.Value);
    });

    internal void ReadDrawing() => _ = drawing.Value;

    // A recording of its own lets the reader go, with the whole document that it holds.
    private static SKPicture Record(string file, Vector2 size)
    {
        using var svg = new SKSvg();
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, size.X, size.Y));
        svg.Load(file)?.Playback(canvas);
        return recorder.EndRecording();
    }
}
