using Darvix.App;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.Pieces;

namespace Vantrel;

/// <summary>The player's state as the backend last reported it. A reply replaces whole records, so keep none across one.</summary>
public sealed partial class UserManager : Component
{
    public const string key_Contents = "KEY_contents_type";

    private readonly StoredChoice<ContentsType> defaultContents = new(key_Contents, ContentsType.GALAXY);
    private int starterpackage;

    /// <summary>The tabs of the mode hub.</summary>
    public enum ContentsType
    {
        NONE,
        GALAXY,
        CONSTELLATION,
        TRAUMA,
    }

    public Wealth getWealth { get; private set; } = new();
    public MessageBox getMessageBox { get; private set; } = new();
    public Costume.Manager getCostume { get; private set; } = new();
    public Constellation getConstellation { get; private set; } = new();
    public Galaxy getGalaxy { get; private set; } = new();
    public Trauma getTrauma { get; private set; } = new();
    public Presents getPresents { get; private set; } = Presents.Create();
    public Achievements getAchievements { get; private set; } = Achievements.Create();
    public MailBox getMailbox { get; private set; } = MailBox.Create();
    public PremiumPackage getPermiumPackage { get; private set; } = PremiumPackage.Create();

    public bool isStartPackage => starterpackage > 0;

    /// <summary>The tab that the mode hub opens first.</summary>
    public ContentsType DefaultContents
    {
        get => defaultContents.Value;
        set => defaultContents.Set(value);
    }

    /// <summary>What the player takes into a battle: the worn items whose buff still runs.</summary>
    public static EntityPersist.Additional MakeAdditionalBy(UserManager user) =>
        new() { buffCostume = [.. user.getCostume.getSlot.Values.Where(item => item.IsBuffRunning)] };

    /// <summary>Takes every record from the login reply. In the editor they stay empty.</summary>
    public void Initialize()
    {
        if (!Instance.IsApplication)
        {
            return;
        }

        getWealth = AWSManager.GetWealthFromBuff();
        getMessageBox = AWSManager.GetMessageBoxFormBuff();
        getConstellation = AWSManager.GetConstellationFromBuff();
        getGalaxy = AWSManager.GetGalaxyForBuff();
        getTrauma = AWSManager.GetTraumaForBuff();
        getCostume = AWSManager.GetCostumeFromBuff();
        getPresents = AWSManager.GetPresentsFormBuff();
        getAchievements = AWSManager.GetAchievementsFromBuff();
        getMailbox = AWSManager.GetMailBoxFromBuff();
        starterpackage = AWSManager.GetStarterPackageFromBuff();
        getPermiumPackage = AWSManager.GetPremiumPackageFromBuff();
        defaultContents.Load();
    }

    // Each of these takes the JSON of one member of a reply, and does nothing without it.
    public void RefreshWealth(string? json) => getWealth = Reply.Parse<Wealth>(json) ?? getWealth;
    public void RefreshMessagebox(string? json) => getMessageBox = Reply.Parse<MessageBox>(json) ?? getMessageBox;
    public void RefreshConstellation(string? json) => getConstellation = Reply.Parse<Constellation>(json) ?? getConstellation;
    public void RefreshGalaxy(string? json) => getGalaxy = Reply.Parse<Galaxy>(json) ?? getGalaxy;
    public void RefreshTrauma(string? json) => getTrauma = Reply.Parse<Trauma>(json) ?? getTrauma;
    public void RefreshPresents(string? json) => getPresents = Reply.Parse<Presents>(json) ?? getPresents;
    public void RefreshAchievement(string? json) => getAchievements = Reply.Parse<Achievements>(json) ?? getAchievements;
    public void RefreshMailbox(string? json) => getMailbox = Reply.Parse<MailBox>(json) ?? getMailbox;

    /// <summary>Takes over what the backend granted for a purchase. Items change in place, since open screens hold them.</summary>
    public void ApplyPurchase(Reply reply)
    {
        RefreshWealth(reply.Json("wealth"));
        RefreshPresents(reply.Json("presents"));
        starterpackage = reply.Number("starterpackage") ?? starterpackage;
        getPermiumPackage = reply.Record<PremiumPackage>("premiumpackage") ?? getPermiumPackage;
        foreach (var granted in reply.Record<CostumeLists>("costume")?.inventory ?? [])
        {
            if (getCostume.getInventory.TryGetValue(granted.id, out var item) && granted.value > item.value)
            {
                item.value = granted.value;
                item.newFlag = true;
            }
        }
    }
}
