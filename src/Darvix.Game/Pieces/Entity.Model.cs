using Darvix.Engine.Maths;
using Darvix.Engine.Models;
using Darvix.Engine.Objects;
using Darvix.Engine.Routines;

namespace Darvix.Pieces;

// A unit's visible model: its size, its tint and the flash of a hit.
public sealed partial class Entity
{
    private static readonly Color TintAfterTwinkle = new(0.5f, 0.5f, 0.5f);

    // The model's size in each step of a twinkle; it is back at 1 in the step after.
    private static readonly float[] TwinkleSwell = [1.1f, 1.2f, 1.3f, 1.3f, 1.5f, 1.5f, 1.5f, 1.4f, 1.3f, 1.2f, 1.1f];

    private SceneObject? goCharacterRoot;
    private SceneObject? objCharacterSize;
    private List<Model> unitRenderers = [];

    // Twinkles may overlap; raising this ends them all.
    private int twinkleEpoch;

    public bool EnableCharacterRoot
    {
        set => goCharacterRoot?.Active = value;
    }

    public void SetColor(Color color)
    {
        twinkleEpoch++;
        Swell(1);
        Tint(color);
    }

    public void Twinkle(Color color)
    {
        if (!IsDead())
        {
            Run(Twinkling(color));
        }
    }

    private void BindModel()
    {
        objCharacterSize = Object.Find("characterSize");
        Swell(1);
        goCharacterRoot = Object.Find("character_01");
        if (goCharacterRoot is not null)
        {
            unitRenderers = Object.GetAllBelow<Model>();
        }
    }

    private IEnumerator<Wait> Twinkling(Color color)
    {
        var epoch = twinkleEpoch;
        Tint(color);
        foreach (var size in TwinkleSwell)
        {
            Swell(size);
            yield return Wait.EndOfStep;
            if (epoch != twinkleEpoch)
            {
                yield break;
            }
        }

        Tint(TintAfterTwinkle);
        Swell(1);
    }

    private void Swell(float factor) => objCharacterSize?.Transform.LocalScale = new Vector3(description.scale * factor);

    private void Tint(Color color)
    {
        foreach (var renderer in unitRenderers)
        {
            renderer.Tint = color;
        }
    }
}
