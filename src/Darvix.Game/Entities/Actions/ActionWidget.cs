namespace Darvix;

/// <summary>An action prop that is seen as a widget. The widget's tween brings it in, and takes it away before the entity goes.</summary>
public abstract class ActionWidget(string template, float removalDelay) : EntityComponent, IDieListener
{
    private bool isLeaving;

    public SceneObject UIObject { get; } = HudLayer.Create(template);

    public Label message => UIObject.Child<Label>("Message");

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
