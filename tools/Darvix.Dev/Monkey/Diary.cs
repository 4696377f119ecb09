/*
 * Keeps the latest 25 notes, each stamped with Clock.Now, by dropping the oldest as soon as a 26th
 * is added.
 */
using Darvix.Engine.Core;

namespace Darvix.Dev.Monkey;

/// <summary>The last things that happened in a romp.</summary>
internal sealed class Diary
{
    private const int Length = 25;

    private readonly Queue<string> lines = new();

    public void Note(string what)
    {
        lines.Enqueue(FormattableString.Invariant($"{Clock.Now,9:0.00}  {what}"));
        if (lines.Count > Length)
        {
            lines.Dequeue();
        }
    }

    public override string ToString() => string.Join('\n', lines);
}
