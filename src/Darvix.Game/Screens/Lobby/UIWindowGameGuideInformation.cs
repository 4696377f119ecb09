/*
 * Keeps a window's list of guides, where an entry pairs a guide's record with the scene object
 * made to show it. OnCreate binds the back button and loads the template that
 * GuideInformationItem.Create needs, so entries can be made from it after that step. The hit area
 * stays off from ShowSelf until OnShowed, which keeps taps out while the window opens.
 */
using System.Diagnostics.CodeAnalysis;
using Darvix.Data;
using Darvix.Engine.Content;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Darvix.Engine.Widgets;
using Darvix.UI;

namespace Darvix.Screens.Lobby;

/// <summary>A list of guides. No scene registers it, and nothing fills it.</summary>
public sealed class UIWindowGameGuideInformation : UIWindowEnumSlotGrid<UIWindowGameGuideInformation.GRID_LIST_TYPE>
{
    /// <summary>The window's one list.</summary>
    public enum GRID_LIST_TYPE
    {
        LIST_ITEM,
    }

    public Template? templateUIWindowGameGuideInformationItem { get; set; }

    public List<GuideInformationItem> listGuideInformationItem { get; } = [];

    /// <param name="delegateItem">Not used.</param>
    [SuppressMessage("Style", "IDE0060:Remove unused parameter", Justification = "A popup's ShowSelf takes a callback; this one has nothing to call back.")]
    public void ShowSelf(Delegate? delegateItem)
    {
        Object.HitArea?.Enabled = false;
        windowManager.Show(HWND);
    }

    public void ClearListItem()
    {
        // The objects go first, because after Clear the list no longer holds the references needed
        // to destroy them.
        listGuideInformationItem.ForEach(item => item.goItem?.Destroy());
        listGuideInformationItem.Clear();
    }

    protected override void OnCreate()
    {
        Object.Localize("menuSystem/back/Label", "guide");
        Object.OnClick("menuSystem/back", SelfHide);
        templateUIWindowGameGuideInformationItem = Resources.Load<Template>("UI/UIWindow/UIWindowGameGuideInformationItem");
    }

    protected override void OnShow() => Object.HitArea?.Enabled = false;

    protected override void OnShowed() => Object.HitArea?.Enabled = true;

    /// <summary>One entry: a guide's record and the object that shows it.</summary>
    public sealed class GuideInformationItem
    {
        public Description? guide { get; private set; }

        public SceneObject? goItem { get; init; }

        public static GuideInformationItem Create(Description guide, Template template)
        {
            // The object is created without a parent, so whoever calls Create has to place it.
            var item = new GuideInformationItem { goItem = template.Instantiate(null) };
            item.UpdateItem(guide);
            return item;
        }

        public void UpdateItem(Description guide)
        {
            // The record is kept even when the object is missing or destroyed; in that case the
            // display part below is skipped.
            this.guide = guide;
            if (goItem.Exists())
            {
                // A guide with id 12 gives an object named "C12".
                goItem.Name = $"C{guide.id}";
                goItem.Localize("name", guide.name);
                goItem.OnClick("play", null);
            }
        }
    }
}
