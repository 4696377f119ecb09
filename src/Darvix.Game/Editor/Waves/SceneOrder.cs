using Darvix.World;

namespace Darvix.Editor;

/// <summary>Wave scenes in playing order. A new one fills the gap that was left last, which is how one gets between two others.</summary>
internal sealed class SceneOrder
{
    private readonly List<Director.Scene?> places = [];
    private readonly Stack<int> gaps = [];

    public IEnumerable<Director.Scene> Scenes => places.OfType<Director.Scene>();

    public int PlaceOf(Director.Scene scene) => places.IndexOf(scene);

    public void Add(Director.Scene scene)
    {
        if (gaps.TryPop(out var gap))
        {
            places[gap] = scene;
        }
        else
        {
            places.Add(scene);
        }
    }

    public void Remove(Director.Scene scene)
    {
        var place = PlaceOf(scene);
        places[place] = null;
        gaps.Push(place);
    }

    public void Clear()
    {
        places.Clear();
        gaps.Clear();
    }
}
