/*
 * Adds to the plain message popup what the message has cost and which buffs it has brought. The
 * caller sets buffItem along with the speaker and the key before the show; OnShow lets the base
 * class draw the message first and then builds the buff list from copies of one pattern object.
 */
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.UI;
using Vantrel.Costume;

namespace Darvix.Screens.Lobby;

/// <summary>Shows the message that was spent on an accessory, and the buffs that it has started.</summary>
public sealed class UIWindowGameShowMessageConsum : MessagePopup
{
    private const int TokensPerBuff = 1;

    /// <summary>
    /// Null hides the buff panel and skips the list.
    /// </summary>
    public Item? buffItem { get; set; }

    protected override void OnShow()
    {
        base.OnShow();
        Object.SetActive("consumMessage", HasSpeaker);
        Object.Localize("consumMessage/Label", "show_message_consume_{0}", TokensPerBuff);
        Object.SetActive("buff", HasSpeaker && buffItem is not null);
        if (buffItem is not null)
        {
            ListBuffs(buffItem);
        }

        // The base class has already fitted the popup, but before the buff list was filled, so its
        // size is worked out again.
        FitPopup();
    }

    private void ListBuffs(Item item)
    {
        var pattern = Object.Child("prefabItem");
        var grid = Object.Child<Grid>("grid");
        // Removes the entries of the previous show, which would otherwise stay in front of the new
        // ones.
        grid.Object.DestroyChildren();
        if (Instance.descriptionManager.GetByID(item.id) is { } row)
        {
            AddEntry("Item", row.iconName, $"{LanguageManager.Text(row.name)} {LanguageManager.Text("level_{0}", (int)item.level)}");
            grid.AddCopy(pattern).SetActive("next", true);
        }

        // Only buffs above zero get an entry. An accessory with a description and two such buffs
        // fills the grid with four copies: itself, the "next" mark and two icons.
        foreach (var buff in BuffLook.All.Where(buff => item.Buff(buff.Kind) > 0))
        {
            AddEntry("icon", buff.Icon, BuffLook.Percent(item.Buff(buff.Kind)));
        }

        grid.Arrange();

        void AddEntry(string sprite, string image, string text)
        {
            var entry = grid.AddCopy(pattern);
            entry.SetActive(sprite, true);
            entry.SetImage(sprite, image);
            entry.SetActive("value", true);
            entry.SetText("value", text);
        }
    }
}
