/*
 * Draws the line of an attack order with a second copy of the flag template, using the line
 * helpers of the walk order. twinkleTarget only switches the root on; UpdateHUDTargeting then
 * reads the brain's forceTarget at each step, and either lights and draws the parts or hides them
 * all. Once hidden, the line stays away until twinkleTarget is called again.
 */
using System.Diagnostics.CodeAnalysis;
using Darvix.Engine.Objects;

namespace Darvix.Pieces;

// An attack order on the screen: a line to the target, with a mark where the unit's reach ends.
public sealed partial class EntityHUD
{
    private const int TargetLinePadding = 7;

    private SceneObject? hudTargeting;
    private SceneObject? hudTargetFrom;
    private SceneObject? hudTargetTo;
    private SceneObject? hudTargetLine;
    private SceneObject? hudTargetThumbAR;
    private SceneObject? hudTargetThumb;

    /// <summary>Shows the line, which from then on follows whichever target the brain has been ordered to attack.</summary>
    [SuppressMessage("Style", "IDE0060:Remove unused parameter", Justification = "The line follows the brain's target every frame, not the one it was shown for.")]
    public void twinkleTarget(Entity? target) => hudTargeting?.Active = true;

    public void DestroyHUDTargeting()
    {
        hudTargeting?.Destroy();
        hudTargeting = hudTargetFrom = hudTargetTo = hudTargetLine = hudTargetThumbAR = hudTargetThumb = null;
    }

    private void InitializeTargeting()
    {
        hudTargeting = HudLayer.CreateHidden(FlagTemplate, $"HUDTargeting-objet-{description.name}");
        hudTargetFrom = hudTargeting.Find("from");
        hudTargetTo = hudTargeting.Find("destPoint");
        hudTargetLine = hudTargeting.Find("line");
        hudTargetThumbAR = hudTargeting.Find("thumbAR");
        hudTargetThumb = hudTargeting.Find("thumb");
    }

    private void UpdateHUDTargeting()
    {
        if (hudTargeting is not { Active: true })
        {
            return;
        }

        var target = entity.comAI?.forceTarget;
        // A target without a brain has no state to match, so it keeps its line as long as it
        // lives.
        if (Entity.IsDead(target) || target.comAI?.GetAICurrentState is EntityAI.State.Drop or EntityAI.State.Reposition)
        {
            ShowTargeting(false);
            return;
        }

        ShowTargeting(true);
        DrawTargeting(Transform.Position, target.Transform.Position);
    }

    private void ShowTargeting(bool show)
    {
        // Hiding switches off each part as well as the root, so showing the root alone would not
        // bring the parts back.
        foreach (var part in (ReadOnlySpan<SceneObject?>)
            [hudTargeting, hudTargetFrom, hudTargetTo, hudTargetLine, hudTargetThumbAR, hudTargetThumb])
        {
            part?.Active = show;
        }
    }

    private void DrawTargeting(Vector3 unit, Vector3 target)
    {
        // The root goes to the unit first, since moving it later would shift the parts already
        // placed. The "from" part is not placed; it keeps its own offset from the root.
        HudLayer.Place(hudTargeting, unit);
        HudLayer.Place(hudTargetTo, target);
        HudLayer.Place(hudTargetThumb, target);

        var (from, to) = (PlaceOf(hudTargetFrom), PlaceOf(hudTargetTo));
        MakeHUDLine(hudTargetLine, from, to, TargetLinePadding, LineWidth);

        var distance = Vector3.Distance(unit, target);
        // With a reach of 4 and a target 10 away the mark stands 0.4 of the way along; with the
        // target 3 away the share is 1, at the target itself. The test for 0 avoids dividing zero
        // by zero.
        var shareInReach = distance > 0 ? Math.Min((float)description.attackRangeMax, distance) / distance : 0;
        hudTargetThumbAR?.Transform.LocalPosition = new Vector3(Vector2.Lerp(from, to, shareInReach), 0);
        hudTargetThumb?.Transform.Rotation = hudTargetLine?.Transform.Rotation ?? Quaternion.Identity;
    }
}
