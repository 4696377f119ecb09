namespace Darvix.Editor;

/// <summary>Opens a map for editing, after asking if that would drop changes that are not saved.</summary>
public sealed class UIWindowEditorFileLoad : MapList
{
    private static EditedMap Map => Instance.toolSceneManager.Map;

    protected override bool Lists(string label) => true;

    protected override void OnExit() => SelfHide();

    protected override void Replace(Delegate load) => Map.Replace("Load", load);

    protected override void OnLoaded() => Map.Settle();
}
