using Darvix.World;

namespace Darvix.Editor;

/// <summary>Wave scenes in playing order. A new one fills the gap that was left last, which is how one gets between two others.</summary>
internal sealed class SceneOrder
{
    private readonly List<Director.Scene?> places = [];
    private readonly Dictionary<Director.Scene, int> placeOf = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<int> gaps = [];

    public IEnumerable<Director.Scene> Scenes => places.OfType<Director.Scene>();

    /// <summary>Looked up, not searched: the list sorts by it, and a map may bring hundreds of waves.</summary>
    public int PlaceOf(Director.Scene scene) => placeOf[scene];

    public void Add(Director.Scene scene)
    {
        if (gaps.TryPop(out var gap))
        {
            places[gap] = scene;
        }
        else
        {
            gap = places.Count;
            places.Add(scene);
        }

        placeOf[scene] = gap;
    }

    public void Remove(Director.Scene scene)
    {
        if (placeOf.Remove(scene, out var place))
        {
            places[place] = null;
            gaps.Push(place);
        }
    }

    public void Clear()
    {
        places.Clear();
        placeOf.Clear();
        gaps.Clear();
    }
}
