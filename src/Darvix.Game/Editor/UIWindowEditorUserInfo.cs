using System.Diagnostics.CodeAnalysis;
using Darvix.UI;

namespace Darvix.Editor;

/// <summary>A place for editing the player's state. It has no contents yet, and no scene registers it.</summary>
public sealed class UIWindowEditorUserInfo : UIWindow
{
    public void Apply()
    {
    }

    public void UpdateUserInfoByUserManager()
    {
    }

    [SuppressMessage("Style", "IDE0060:Remove unused parameter", Justification = "The editor's user window keeps the lobby's hooks, and does nothing in them.")]
    public void UpdateSlot(int slot)
    {
    }

    public void RefreshWindow()
    {
    }

    protected override void OnCreate() => Object.OnClick("exit", SelfHide);
}
