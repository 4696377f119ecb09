using Darvix.Data;
using Darvix.UI;

namespace Darvix.Screens.Lobby;

/// <summary>Shows an accessory that the player need not own: which buffs it has, but not how strong they are.</summary>
public sealed class UIWindowGameItemInformationRough : ItemCard
{
    public void ShowSelf(Description? row, bool isLock)
    {
        if (row is null)
        {
            return;
        }

        Describe(row, level: 1, withNumbers: false, isLock);
        Object.SetActive("heading/value", isLock);
        windowManager.Show(HWND);
    }
}
