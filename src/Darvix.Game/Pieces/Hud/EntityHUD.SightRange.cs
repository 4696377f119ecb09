/*
 * Shows and fades the circle of a unit's sight. InitializeHUDSightRange makes it hidden, setting
 * EnableSightRange wakes it through twinkleSightRange, and UpdateHUDSightRange moves the shared
 * alpha up or down at each step and writes it to every model of the circle. A unit without a
 * circle keeps HUDSightRange null, and the other methods then pass over it.
 */
using Darvix.Engine.Content;
using Darvix.Engine.Core;
using Darvix.Engine.Models;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;

namespace Darvix.Pieces;

// The circle on the ground that shows how far the unit sees. Only sights of one to three hexes have one.
public sealed partial class EntityHUD
{
    private const int LargestCircle = 3;
    private const float CircleFirstAlpha = 0.05f;
    private const float CircleFullAlpha = 0.3f;

    private SceneObject? HUDSightRange;
    private float alpha;

    /// <summary>The circle fades in while this is set, and out otherwise.</summary>
    public bool EnableSightRange
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                twinkleSightRange();
            }
        }
    }

    /// <inheritdoc cref="EnableSightRange"/>
    public bool EnableAttackRange { get => EnableSightRange; set => EnableSightRange = value; }

    /// <summary>Sets the alpha of an object's tint.</summary>
    public static void DecreaseOpacity(SceneObject go, float alpha)
    {
        if (go.Get<Model>()?.Material is { } material)
        {
            material.Tint = material.Tint with { A = alpha };
        }
    }

    public static void DecreaseOpacityRecursively(SceneObject go, float alpha)
    {
        DecreaseOpacity(go, alpha);
        foreach (var child in go.Children)
        {
            DecreaseOpacityRecursively(child, alpha);
        }
    }

    public void twinkleSightRange()
    {
        // Only a hidden circle restarts at the first alpha. One that is still fading out turns
        // round from where it is, without a jump.
        if (HUDSightRange is { Active: false })
        {
            HUDSightRange.Active = true;
            alpha = CircleFirstAlpha;
            DecreaseOpacityRecursively(HUDSightRange, alpha);
        }
    }

    public void DestroyHUDSightRange()
    {
        HUDSightRange?.Destroy();
        HUDSightRange = null;
    }

    private void InitializeHUDSightRange()
    {
        // A sight of 2 picks UiCircleArea2_01, while 0 or 4 leaves the unit without a circle.
        if ((int)description.sight is var hexes and >= 1 and <= LargestCircle && Object.Find("dummyUI") is { } anchor)
        {
            HUDSightRange = Resources.Require<Template>($"World/Objet/UiSellArea/UiCircleArea{hexes}_01").Instantiate(anchor);
            HUDSightRange.Transform.LocalPosition = -Entity.up;
            HUDSightRange.Active = false;
        }
    }

    private void UpdateHUDSightRange()
    {
        if (HUDSightRange is { Active: true })
        {
            // Alpha changes by 1 per second: from 0.05 to 0.3 takes a quarter of a second, and
            // back to 0 takes 0.3. At 0 the circle is switched off, which lets the next twinkle
            // start it afresh.
            alpha = EnableSightRange ? Math.Min(alpha + Clock.DeltaTime, CircleFullAlpha) : Math.Max(alpha - Clock.DeltaTime, 0);
            HUDSightRange.Active = alpha > 0;
            DecreaseOpacityRecursively(HUDSightRange, alpha);
        }
    }
}
