namespace Darvix.Editor;

/// <summary>Opens a map for editing.</summary>
public sealed class UIWindowEditorFileLoad : MapList
{
    protected override bool Lists(string label) => true;

    protected override void OnExit() => SelfHide();
}
