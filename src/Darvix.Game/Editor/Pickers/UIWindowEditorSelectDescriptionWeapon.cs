/*
 * Offers the whole table, since its filter accepts each row.
 */
using Darvix.Data;

namespace Darvix.Editor;

/// <summary>Picks any row.</summary>
public sealed class UIWindowEditorSelectDescriptionWeapon : DescriptionPicker
{
    protected override bool Lists(Description row) => true;
}
