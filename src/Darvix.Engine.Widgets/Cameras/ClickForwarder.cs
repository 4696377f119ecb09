using Darvix.Engine.Inputs;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;

namespace Darvix.Engine.Cameras;

/// <summary>On a camera: passes clicks that no widget takes to the collider under them. A drag is no click.</summary>
public sealed class ClickForwarder : Component
{
    private const float Slack = 8;

    private Vector2? pressedAt;

    public LayerSet Layers { get; set; } = new(~0);

    protected override void OnStep()
    {
        if (Input.Phase == TouchPhase.Began)
        {
            pressedAt = HitArea.At(Input.Position) is null ? Input.Position : null;
        }

        if (pressedAt is not { } start || Vector2.Distance(start, Input.Position) > Slack)
        {
            pressedAt = null;
        }
        else if (Input.Phase == TouchPhase.Ended)
        {
            pressedAt = null;
            Collider.Cast(Object.Require<Camera>().RayThrough(start), Layers)?.Object.Get<IClickListener>()?.OnClick();
        }
    }
}
