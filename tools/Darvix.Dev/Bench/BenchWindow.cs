/*
 * Runs a stage through a real window and times what each frame costs. The constructor builds the
 * renderer on the window's GL, and every later draw goes through that pair. Frame steps, draws and
 * presents inside one stopwatch reading, while TimeBareBatch draws a fixed batch of triangles
 * repeatedly, as a yardstick for a frame with as many.
 */
using System.Diagnostics;
using Darvix.Desktop.Rendering;
using Darvix.Desktop.Window;
using Darvix.Dev.Commands;
using Darvix.Engine.Core;
using Darvix.Engine.Drawing;

namespace Darvix.Dev.Bench;

/// <summary>The game's real window and renderer around a driven game, with a stopwatch on every frame.</summary>
public sealed class BenchWindow : IDisposable
{
    private const int BareFrames = 90;

    private readonly GameWindow window = new();
    private readonly Renderer renderer;

    public BenchWindow()
    {
        renderer = new Renderer(window.Gl);
        // The size must match exactly: a larger picture throws just as a smaller one does.
        if (window.Picture is not { Width: Screen.Width, Height: Screen.Height })
        {
            throw new DevException($"The display is too small for a window of {Screen.Width} x {Screen.Height}.");
        }
    }

    /// <summary>Takes a step, draws it and shows it.</summary>
    public FrameCost Frame(Stage stage)
    {
        // The byte count covers this thread alone, so what other threads allocate during the frame
        // is left out.
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        stage.Step();
        if (renderer.DrawToWindow(window.Picture))
        {
            window.Present();
        }

        return new(
            Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated, renderer.TriangleCount);
    }

    /// <summary>The median milliseconds for that many plain triangles, which together cover the window once.</summary>
    public double TimeBareBatch(int triangles)
    {
        // Two triangles fill one square cell, so 30 triangles need 15 cells: the root, 3.87,
        // rounds up to a grid 4 wide with one cell empty.
        var columns = (int)Math.Ceiling(Math.Sqrt(triangles / 2.0));
        var vertices = Enumerable.Range(0, triangles).SelectMany(index => BareTriangle(index, columns)).ToArray();
        var times = new Samples();
        for (var i = 0; i < BareFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            renderer.DrawBare(vertices, window.Picture);
            window.Present();
            times.AddTimeSince(start);
        }

        return times.Median;
    }

    public void Dispose()
    {
        // The renderer draws through the window's GL, so it goes first.
        renderer.Dispose();
        window.Dispose();
    }

    private static IEnumerable<Vertex> BareTriangle(int index, int columns)
    {
        // Neighbouring indices share a cell: with 3 columns, indices 4 and 5 both land in row 0,
        // column 2, and the odd one takes the other half.
        var (row, column) = Math.DivRem(index / 2, columns);
        Vector2[] corners = [Vector2.Zero, index % 2 == 0 ? Vector2.UnitX : Vector2.UnitY, Vector2.One];
        return corners
            .Select(corner => (new Vector2(column, row) + corner) / columns)
            .Select(at => new Vertex(new((at * 2) - Vector2.One, 0, 1), default, Vertex.Pack(new(at, 1, 1), additive: false)));
    }
}
