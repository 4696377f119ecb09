namespace Darvix;

/// <summary>The level editor's label over a cell entity or a spawner.</summary>
public sealed class EntityDevUI : EntityComponent
{
    private readonly SceneObject devUIObject = HudLayer.Create("prefabEntityDevUI");
    private SceneObject? dummyUI;

    public EntityDevUI() => (text, flag) = (devUIObject.Child("text"), devUIObject.Child("flag"));

    /// <summary>A plain caption, hidden until it is filled.</summary>
    public SceneObject text { get; set; }

    /// <summary>A sign on a pole, hidden until it is filled.</summary>
    public SceneObject flag { get; set; }

    public override void OnCreate()
    {
        dummyUI = Object.Find("dummyUI");
        UpdateScreenPosition();
    }

    public void ShowText(string caption, float lift)
    {
        text.Transform.LocalPosition = new Vector3(0, lift, 0);
        Show(text, caption);
    }

    public void ShowFlag(string caption) => Show(flag, caption);

    public void UpdateScreenPosition() => HudLayer.Place(devUIObject, (dummyUI ?? Object).Transform.Position);

    protected override void OnStep() => UpdateScreenPosition();

    protected override void OnDestroyed() => devUIObject.Destroy();

    private static void Show(SceneObject part, string caption)
    {
        part.Active = true;
        UIHelper.SetChildLabelText(part, "Label", caption);
    }
}
