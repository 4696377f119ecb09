using System.Runtime.InteropServices;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Core;

/// <summary>
/// The components that take part in one phase of a step, in creation order, with a flag beside each that says whether it runs.
/// A crowd keeps thousands of switched-off components on its shelves, and reading their flags from one small array costs far
/// less than visiting each of them all over the heap at every step.
/// </summary>
internal sealed class ComponentPhase(ComponentEvent call, bool afterFirstStep)
{
    private readonly List<Component> members = [];
    private bool[] running = new bool[64];

    public int Count => members.Count;

    /// <returns>The component's place among them, until the next <see cref="RemoveAll"/>.</returns>
    public int Add(Component component)
    {
        if (members.Count == running.Length)
        {
            Array.Resize(ref running, running.Length * 2);
        }

        running[members.Count] = component.IsRunning;
        members.Add(component);
        return members.Count - 1;
    }

    public void NoteRunning(int place, bool runs) => running[place] = runs;

    /// <summary>Calls each running member, those that join while it does included.</summary>
    public void Run()
    {
        for (var i = 0; i < members.Count; i++)
        {
            if (running[i] && (!afterFirstStep || members[i].HasStarted))
            {
                members[i].Call(call);
            }
        }
    }

    /// <summary>Forgets the members that are gone, and tells each member its new place: -1 for those forgotten.</summary>
    public void RemoveAll(Predicate<Component> isGone, Action<Component, int> moved)
    {
        members.RemoveAll(member =>
        {
            var gone = isGone(member);
            if (gone)
            {
                moved(member, -1);
            }

            return gone;
        });

        var kept = CollectionsMarshal.AsSpan(members);
        for (var i = 0; i < kept.Length; i++)
        {
            running[i] = kept[i].IsRunning;
            moved(kept[i], i);
        }
    }
}
