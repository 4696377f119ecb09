using Darvix.UI;

namespace Darvix.Screens.Modes;

/// <summary>Shows what overcoming a trauma will give.</summary>
public sealed class UIWindowGameTraumaReward : LockedStarPopup
{
    /// <summary>The trauma's row. The trauma screen sets it before it shows the popup.</summary>
    public Vantrel.Trauma.Description? descTrauma { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.OnClick("ok", SelfHide);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (descTrauma is not null && Instance.descriptionManager.GetByName(descTrauma.reward) is { } reward)
        {
            Object.SetImage("traumaReward/SpriteItem", reward.iconName);
            Object.Localize("traumaReward/title", reward.name);
        }
    }

    protected override void OnHide() => RefreshReadyScreen();
}
