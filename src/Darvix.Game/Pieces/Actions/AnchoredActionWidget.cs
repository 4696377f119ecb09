using Darvix.Engine.Objects;

namespace Darvix.Pieces;

/// <summary>An action prop whose widget stays over its place on the field.</summary>
public abstract class AnchoredActionWidget(string template) : ActionWidget(template, removalDelay: 1)
{
    public override void Initialize()
    {
        base.Initialize();
        UpdateScreenPosition();
    }

    public void UpdateScreenPosition() => HudLayer.Place(UIObject, Transform.Position);

    protected override void OnStep() => UpdateScreenPosition();
}
