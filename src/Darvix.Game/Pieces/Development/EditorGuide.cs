using Darvix.Engine.Cameras;
using Darvix.Engine.Maths;
using Darvix.Engine.Models;
using Darvix.Engine.Objects;

namespace Darvix.Pieces;

/// <summary>The coloured tile that stands for an otherwise invisible entity in the level editor.</summary>
internal static class EditorGuide
{
    public static SceneObject? Add(SceneObject owner, string templateKey, Color tint, float height)
    {
        if (EntityTemplates.Find(templateKey)?.Instantiate(owner) is not { } guide)
        {
            return null;
        }

        guide.Name = "guide";
        guide.Transform.LocalPosition = new Vector3(0, height, 0);

        // Clicks must reach the tile beneath.
        guide.Get<Collider>()?.Enabled = false;
        if (guide.Children is [var face, ..])
        {
            face.Active = true;
            face.GetAllBelow<Model>().FirstOrDefault()?.Tint = tint;
        }

        return guide;
    }
}
