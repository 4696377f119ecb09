using System.Runtime.InteropServices;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Core;

/// <summary>The live components in creation order, sorted into the phases of a step that they take part in.</summary>
internal sealed class ComponentSchedule
{
    private const int SweptShare = 4;

    private readonly List<Component> starting = [];
    private readonly ComponentPhase stepping = new(ComponentEvent.Step, afterFirstStep: true);
    private readonly ComponentPhase animating = new(ComponentEvent.Animate, afterFirstStep: false);
    private readonly Dictionary<Type, List<Component>> indexes = [];

    // Gone components stay in the lists, not running, until they are a good share of them: a sweep after every death would make
    // a step of a large crowd, where something dies in nearly every step, cost the square of its size.
    private int gone;

    public void Add(Component component)
    {
        var traits = ComponentTraits.Of(component.GetType());
        if (traits.Steps)
        {
            component.StepPlace = stepping.Add(component);
        }

        if (traits.Animates)
        {
            component.AnimatePlace = animating.Add(component);
        }

        if (traits.IndexedAs is { } kind)
        {
            IndexOf(kind).Add(component);
        }
    }

    /// <summary>Every component of a kind that is marked <see cref="IndexedAttribute"/>, running or not, and some lately destroyed.</summary>
    public ReadOnlySpan<Component> Indexed<T>()
        where T : Component => CollectionsMarshal.AsSpan(IndexOf(typeof(T)));

    public void QueueStart(Component component) => starting.Add(component);

    public void Start()
    {
        for (var i = 0; i < starting.Count; i++)
        {
            starting[i].StartOnce();
        }

        starting.Clear();
    }

    /// <summary>Tells the phases that a component has begun or stopped running.</summary>
    public void NoteRunning(Component component)
    {
        if (component.StepPlace >= 0)
        {
            stepping.NoteRunning(component.StepPlace, component.IsRunning);
        }

        if (component.AnimatePlace >= 0)
        {
            animating.NoteRunning(component.AnimatePlace, component.IsRunning);
        }
    }

    public void Step() => stepping.Run();

    public void Animate() => animating.Run();

    /// <summary>Notes that the components of so many objects are gone, and forgets them once they are many.</summary>
    public void Sweep(int goneNow)
    {
        gone += goneNow;
        if (gone * SweptShare < stepping.Count + animating.Count)
        {
            return;
        }

        gone = 0;
        stepping.RemoveAll(IsGone, static (component, place) => component.StepPlace = place);
        animating.RemoveAll(IsGone, static (component, place) => component.AnimatePlace = place);
        foreach (var index in indexes.Values)
        {
            index.RemoveAll(IsGone);
        }
    }

    private static bool IsGone(Component component) => component.Object.IsDestroyed;

    private List<Component> IndexOf(Type kind) => CollectionsMarshal.GetValueRefOrAddDefault(indexes, kind, out _) ??= [];
}
