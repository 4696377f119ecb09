using Darvix.Data;

namespace Darvix.Editor;

/// <summary>Picks a unit, a boss or a supporter.</summary>
public sealed class UIWindowEditorSelectDescriptionMask : DescriptionPicker
{
    protected override bool Lists(Description row) => row.IsDescriptionTypeUnit();
}
