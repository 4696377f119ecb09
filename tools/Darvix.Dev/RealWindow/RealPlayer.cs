using System.Diagnostics;

namespace Darvix.Dev.RealWindow;

/// <summary>Someone in front of the real game, who knows it only by its pixels and touches it only with the pointer.</summary>
public sealed class RealPlayer(VirtualDisplay display, ProcessStartInfo launch) : IDisposable
{
    private static readonly TimeSpan ClickAgainAfter = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>The pause between two looks, each of which reads the whole picture: a busy machine needs its time for the game.</summary>
    private static readonly TimeSpan LookAgainAfter = TimeSpan.FromMilliseconds(50);

    public RealPlayer(VirtualDisplay display, string dataFolder)
        : this(display, Launch(dataFolder, display))
    {
    }

    public RealProgram Program { get; } = new(launch, display);

    public static ProcessStartInfo Launch(string dataFolder, VirtualDisplay? display, params string[] arguments) =>
        ShippedGame.Launch(dataFolder, display, arguments);

    public bool Sees(Landmark landmark) => landmark.IsIn(display.Look());

    public void WaitFor(Landmark landmark) => Program.WaitUntil(() => Sees(landmark), $"{landmark}", Patience, LookAgainAfter);

    /// <returns>The first of them to be drawn.</returns>
    public Landmark WaitForAny(params Landmark[] landmarks)
    {
        Landmark? seen = null;
        Program.WaitUntil(() => (seen = Array.Find(landmarks, Sees)) is not null, string.Join(" or ", landmarks), Patience);
        return seen!;
    }

    /// <summary>Clicks each landmark once it is drawn, and ends when the last one is. A click that changed nothing is repeated.</summary>
    public void Walk(params Landmark[] road)
    {
        WaitFor(road[0]);
        foreach (var (button, next) in road.Zip(road.Skip(1)))
        {
            display.Click(button.Place);
            Repeat(() => ClickIfSeen(button), ClickAgainAfter, until: next);
        }
    }

    /// <summary>Does something at intervals until the landmark is drawn.</summary>
    public void Repeat(Action gesture, TimeSpan interval, Landmark until, TimeSpan? patience = null)
    {
        var sinceGesture = Stopwatch.StartNew();
        Program.WaitUntil(HasArrived, $"{until}", patience ?? Patience, LookAgainAfter);

        bool HasArrived()
        {
            if (Sees(until))
            {
                return true;
            }

            if (sinceGesture.Elapsed > interval)
            {
                gesture();
                sinceGesture.Restart();
            }

            return false;
        }
    }

    /// <summary>Kills the game without warning.</summary>
    public void Dispose() => Program.Dispose();

    private void ClickIfSeen(Landmark button)
    {
        if (Sees(button))
        {
            display.Click(button.Place);
        }
    }
}
