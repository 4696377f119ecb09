/*
 * Fills and shows the popup for one reward, then runs the caller's action when the player leaves
 * it. ShowSelf looks the name up, presents a currency or an accessory and keeps the action in
 * pendingOK. The OK button, Escape and the costume button all end in Confirm, which runs that
 * action. An accessory's point is added only by CountIn, which the caller runs from the action, so
 * until then the popup works out the coming level itself.
 */
using Darvix.App;
using Darvix.Data;
using Darvix.Foundation;
using Darvix.Screens.Lobby;
using Darvix.UI;
using Vantrel.Costume;
using static Darvix.Foundation.LanguageManager;

namespace Darvix.Screens.Modes;

/// <summary>Tells what a reward has brought: gems, hearts, or a point of an accessory.</summary>
public sealed class UIWindowGameGetReward : UIWindow
{
    private static readonly SimpleAudioClip clipReward = new("SFX/sfx_constellationReward");
    private static readonly Vector3 OkAlone = new(0, -420, 0);
    private static readonly Vector3 OkBesideCostume = new(120, -420, 0);

    /// <summary>
    /// Waits from ShowSelf until Confirm takes it.
    /// </summary>
    private Delegate? pendingOK;

    /// <summary>Gives an accessory its point, which no reply carries. For the OK action of a reward.</summary>
    /// <returns>Whether the name is that of a reward at all.</returns>
    public static bool CountIn(string name)
    {
        var reward = RewardNamed(name);
        if (reward is { type: Description.Type.Item })
        {
            // An accessory that the player's inventory lacks gets no point, yet the answer is
            // still true.
            Owned(reward)?.value += 1;
        }

        return reward is not null;
    }

    /// <summary>Shows a currency or an accessory of the main table. An accessory's point must not have been counted in yet.</summary>
    public void ShowSelf(string name, int value, Delegate? delegateOK)
    {
        // For an unknown name the popup is not shown and the action is dropped without being run.
        if (RewardNamed(name) is not { } reward)
        {
            return;
        }

        pendingOK = delegateOK;
        var isItem = reward.type == Description.Type.Item;
        Object.Child("ok").Transform.LocalPosition = isItem ? OkBesideCostume : OkAlone;
        Object.OnClick("btnGoCostume", () => GoToCostume(reward));
        Object.SetActive("btnGoCostume", isItem);
        Object.SetActive("value", isItem);
        Object.SetImage("SpriteItem", reward.iconName);
        // Hidden first, because an earlier reward may have left them on; PresentItem shows them
        // again only for progress within a level.
        ShowBars(false);

        var (line, message) = isItem ? PresentItem(reward) : DescribeWealth(reward, value);
        Object.SetText("name", line);
        Object.SetText("buffMessage/label", message);
        FitPopup("buttons");
        windowManager.Show(HWND);
    }

    public override void Escape()
    {
        if (IsEscapeWindow)
        {
            Confirm();
        }
    }

    protected override void OnCreate() => Object.OnClick("ok", Confirm);

    protected override void OnShow() => clipReward.Play();

    /// <summary>
    /// Rows of other types count as no reward, for ShowSelf and CountIn alike.
    /// </summary>
    private static Description? RewardNamed(string name) =>
        Instance.descriptionManager.GetByName(name) is { type: Description.Type.Wealth or Description.Type.Item } row ? row : null;

    private static Item? Owned(Description item) => Instance.userManager.getCostume.getInventory.GetValueOrDefault(item.id);

    private static (string Line, string Message) DescribeWealth(Description currency, int amount) => currency.wealthType switch
    {
        Description.WealthType.gem => (Text("gem +{0}", amount), Text("you get the gem")),
        Description.WealthType.heart => (Text("heart +{0}", amount), Text("you get the heart")),
        _ => ("", ""),
    };

    private (string Line, string Message) PresentItem(Description item)
    {
        var name = Text(item.name);
        var points = Owned(item)?.value ?? 0;
        // Compares the level before and after the new point. With 4 points owned it shows the
        // state at 5; had the point been counted already, it would show 6.
        var (level, next) = (Item._processLevel(points), Item._processLevel(points + 1));
        Object.Localize("value", "level_{0}", (int)next);
        // Only whole levels are compared: going from 2.8 to 3 is a new level and leaves the bars
        // hidden, while 2.4 to 2.6 goes on to them.
        if ((int)level != (int)next)
        {
            return (name, points <= 0 ? Text("you get the item") : Text("upgrade_accessory{0}", name));
        }

        var progress = Item._processNextStepValue(next);
        ShowBars(true);
        Object.SetBar("BeforeStep", Item._processNextStepValue(level) / Item.PointsPerLevel);
        Object.SetBar("NextStep", progress / Item.PointsPerLevel);
        Object.SetText("BeforeStep/Label", $"({progress:0.#}/{Item.PointsPerLevel})");
        return (name, Text("add_1pt_accessory{0}", name));
    }

    private void ShowBars(bool shown)
    {
        Object.SetActive("BeforeStep", shown);
        Object.SetActive("NextStep", shown);
    }

    /// <summary>
    /// Clears the action before running it, so that it runs once and an action that shows the popup
    /// again keeps its own new one.
    /// </summary>
    private void Confirm()
    {
        (var action, pendingOK) = (pendingOK, null);
        SelfHide();
        action?.Invoke();
    }

    private void GoToCostume(Description item)
    {
        // Confirm comes first, so that the reward's action has run before the hub is left.
        Confirm();
        // An accessory without a slot leaves the costume screen's default slot as it was.
        if (Item.ConvertSlot(item.itemType) is not Item.Slot.none and var slot)
        {
            windowManager.Find<UIWindowGameCostume>()?.setDefaultSlot = slot;
        }

        windowManager.Find<UIWindowGameInPersona>()?.EscapeToPersona(GameSceneManager.Scene.Costume);
    }
}
