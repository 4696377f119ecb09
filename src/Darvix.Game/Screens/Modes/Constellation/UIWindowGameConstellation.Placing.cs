/*
 * Makes a button for each star of the model, then pins the buttons to the stars and redraws the
 * lines between them. Names tie the two sides together, so dicStarUIObject has to be filled from
 * the model that is now shown before UpdateUI looks its names up.
 */
using Darvix.Engine.Cameras;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.UI;

namespace Darvix.Screens.Modes;

// Keeps the buttons and their lines over the model's stars while it tilts.
public sealed partial class UIWindowGameConstellation
{
    private const string StarTemplate = "UIWindowGameConstellationStarItem";
    private const float StarDepth = -10;

    /// <summary>
    /// Ordered because RefreshConstellation pairs the values with the record's stars by position.
    /// </summary>
    private readonly OrderedDictionary<string, SceneObject> dicStarUIObject = [];

    private static IReadOnlyDictionary<string, SceneObject> ModelStars => extraWorldManager.constellation.getStars;

    public static void MakeLine(int link, SceneObject from, SceneObject to) => StarLine.Draw(link, from, to);

    /// <summary>A model star's children are named after the stars that it leads to.</summary>
    public static void LineToChild(IReadOnlyDictionary<string, SceneObject> model, OrderedDictionary<string, SceneObject> faces)
    {
        foreach (var (name, from) in faces)
        {
            var links = model[name].Children;
            for (var link = 0; link < links.Length; link++)
            {
                if (faces.TryGetValue(links[link].Name, out var to))
                {
                    MakeLine(link, from, to);
                }
            }
        }
    }

    /// <summary>Makes a hidden button for each star, in the model's order.</summary>
    public void MakeDictionaryUIObject(IReadOnlyDictionary<string, SceneObject> source, OrderedDictionary<string, SceneObject> destination)
    {
        // This only forgets the old buttons. Close destroys their objects, and Refresh calls it
        // before it draws.
        destination.Clear();
        foreach (var name in source.Keys)
        {
            var face = UIHelper.InstantiateUITemplate(Object.Child("stars"), UIHelper.RESOURCE_PATH_UIWINDOW + StarTemplate);
            face.Name = name;
            SceneUtil.SetLayerRecursively(face, Object.Layer);
            destination[name] = face;
        }
    }

    public void UpdateUI()
    {
        var camera = extraWorldManager.goCamera.Require<Camera>();
        foreach (var (name, face) in dicStarUIObject)
        {
            face.PinTo(ModelStars[name], camera, lift: 0, StarDepth);
        }

        // Drawn after the loop, so that both ends of a line have already moved.
        LineToChild(ModelStars, dicStarUIObject);
    }
}
