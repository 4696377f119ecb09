using Darvix.Engine.Animation;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;

namespace Darvix.Pieces;

/// <summary>An action prop that is seen as a widget. The widget's tween brings it in, and takes it away before the entity goes.</summary>
public abstract class ActionWidget(string template, float removalDelay) : EntityComponent, IDieListener
{
    private bool isLeaving;

    /// <summary>The widget; made by <see cref="Initialize()"/>.</summary>
    public SceneObject UIObject { get; private set; } = null!;

    public Label message { get => field ??= UIObject.Child<Label>("Message"); set; }

    public override void OnCreate() => Initialize();

    public virtual void Initialize() => UIObject = HudLayer.Create(template);

    public void OnDie()
    {
        if (!isLeaving)
        {
            isLeaving = true;
            UIObject.Get<Tween>()?.Play(forward: false);
            After(removalDelay, SelfDestroyDeleay);
        }
    }

    public void SelfDestroyDeleay() => Registry.Destroy(entity);

    protected override void OnDestroyed() => UIObject.Destroy();
}
