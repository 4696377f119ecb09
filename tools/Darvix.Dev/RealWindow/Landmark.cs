using Darvix.Dev.Driver;
using Darvix.Dev.Shots;
using Darvix.Engine.Core;
using Darvix.Engine.Widgets;

namespace Darvix.Dev.RealWindow;

/// <summary>Where a widget lies and how it looks, learnt from a game without a window, so that it can be found in a real one.</summary>
public sealed class Landmark
{
    private const int Columns = 6;
    private const int Rows = 4;
    private const int CellSize = 16;

    /// <summary>The distance between two colours that smoothing, scale and a pulsing widget may cause on average.</summary>
    private const float Tolerance = 25;

    private readonly string path;
    private readonly Vector3[] look;

    /// <summary>Waits for the widget, and for its window to settle.</summary>
    public Landmark(GameDriver twin, string path)
    {
        this.path = path;
        twin.Find(path);
        Place = WidgetTree.ScreenPointOf(twin.Wait(1.5).Find(path));
        look = [.. CellsOf(Photographer.Look())];
    }

    public Vector2 Place { get; }

    /// <summary>Learns a button, and has the twin tap it.</summary>
    public static Landmark Tapped(GameDriver twin, string path)
    {
        var button = new Landmark(twin, path);
        twin.Tap(path);
        return button;
    }

    public bool IsIn(Snapshot picture) => CellsOf(picture).Zip(look, Vector3.Distance).Average() < Tolerance;

    public override string ToString() => $"\"{path}\" at {Place}";

    /// <summary>The mean colours of a small grid around the place.</summary>
    private IEnumerable<Vector3> CellsOf(Snapshot picture)
    {
        var size = new Vector2(Columns, Rows) * CellSize;
        var corner = Vector2.Clamp(Place - (size / 2), Vector2.Zero, Screen.Size - size);
        for (var cell = 0; cell < Columns * Rows; cell++)
        {
            var (left, bottom) = ((int)corner.X + (cell % Columns * CellSize), (int)corner.Y + (cell / Columns * CellSize));
            var sum = Vector3.Zero;
            for (var i = 0; i < CellSize * CellSize; i++)
            {
                sum += picture(left + (i % CellSize), bottom + (i / CellSize));
            }

            yield return sum / (CellSize * CellSize);
        }
    }
}
