/*
 * Shows one constellation at a time as children of this object. Show clears the previous one,
 * instantiates the model and position templates under keys built from the row's name, then indexes
 * the stars found in the position object. The two dictionaries and the four object properties
 * describe the same instance, so Close empties them together with the children.
 */
using Darvix.Engine.Objects;
using Darvix.Foundation;
using ConstellationRow = Vantrel.Constellation.Description;

namespace Darvix.World;

/// <summary>Shows one constellation's model, and knows its stars by name so that a screen can lay its buttons over them.</summary>
public sealed class Constellation : Component
{
    private readonly OrderedDictionary<string, SceneObject> dicStars = [];
    private readonly OrderedDictionary<string, SceneObject> dicEventStars = [];

    public SceneObject? goSign { get; private set; }

    public SceneObject? goSignPosition { get; private set; }

    public SceneObject? goStarStart { get; private set; }

    public SceneObject? goEventStarStart { get; private set; }

    /// <summary>The stars, in the model's order.</summary>
    public IReadOnlyDictionary<string, SceneObject> getStars => dicStars;

    public IReadOnlyDictionary<string, SceneObject> getEventStars => dicEventStars;

    public void Initialize()
    {
    }

    public void Show(ConstellationRow descConstellation)
    {
        // A row of another type leaves the constellation already shown untouched, because this
        // test comes before Close.
        if (descConstellation.type != ConstellationRow.TYPE.Constellation)
        {
            return;
        }

        Close();
        goSign = Place($"{descConstellation.name}_model");
        goSignPosition = Place($"{descConstellation.name}_position");
        // Index searches goSignPosition, so both calls must follow its assignment.
        goStarStart = Index("starAll", dicStars);
        goEventStarStart = Index("starEvent", dicEventStars);
    }

    public void Close()
    {
        goSign = goSignPosition = goStarStart = goEventStarStart = null;
        dicStars.Clear();
        dicEventStars.Clear();
        Object.DestroyChildren();
    }

    public void ShowEmpty() => Close();

    private SceneObject? Place(string templateKey)
    {
        var instance = Instance.descriptionManager.GetResourceTemplate(templateKey)?.Instantiate(Object);
        SceneUtil.SetLayerRecursively(instance, Object.Layer);
        return instance;
    }

    /// <summary>
    /// A missing position object or group gives null and leaves the dictionary empty. When two
    /// stars share a name, TryAdd keeps the first.
    /// </summary>
    private SceneObject? Index(string groupName, OrderedDictionary<string, SceneObject> stars)
    {
        var group = goSignPosition?.Find(groupName);
        foreach (var star in group?.Children ?? [])
        {
            stars.TryAdd(star.Name, star);
        }

        return group;
    }
}
