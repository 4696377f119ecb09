using Darvix.Engine.Objects;

namespace Darvix.Engine.Core;

/// <summary>Mistakes of code or content. The game logs each once and goes on; the game driver fails on the first.</summary>
public sealed class FaultLog
{
    private const int Capacity = 200;

    private readonly List<string> faults = [];

    public IReadOnlyList<string> All => faults;

    public void Report(string message)
    {
        if (faults.Count < Capacity && !faults.Contains(message))
        {
            faults.Add(message);
            Log.Error(message);
        }
    }

    public void Report(Exception exception, SceneObject? culprit) =>
        Report(culprit is null ? exception.ToString() : $"{culprit.Path}: {exception}");

    public void Clear() => faults.Clear();
}
