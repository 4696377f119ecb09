using System.Runtime.CompilerServices;

namespace Darvix.Engine.Core;

/// <summary>Static state that starts afresh with every <see cref="Stage"/>, so that one run cannot leak into the next or into a run beside it.</summary>
public sealed class RunLocal<T>(Func<T> create)
{
    private readonly ConditionalWeakTable<Stage, Slot> slots = [];

    // The slot of the stage asked for last, so that the usual case reads one field. Written whole, it is safe on any thread.
    private Slot? last;

    public ref T Value
    {
        get
        {
            var stage = Stage.Current;
            var slot = last;
            if (slot?.Owner != stage)
            {
                // Read before adding: with runs side by side a step switches slots often, and it must make no garbage.
                last = slot = slots.TryGetValue(stage, out var known) ? known : Add(stage);
            }

            return ref slot.Value;
        }
    }

    private Slot Add(Stage stage)
    {
        var slot = new Slot(stage, create());
        return slots.TryAdd(stage, slot) ? slot : slots.GetValue(stage, _ => slot);
    }

    private sealed class Slot(Stage owner, T value)
    {
        public Stage Owner { get; } = owner;

        public T Value = value;
    }
}
