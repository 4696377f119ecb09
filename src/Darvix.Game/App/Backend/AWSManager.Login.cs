using System.Text.Json.Nodes;
using Darvix.Data;
using Darvix.Engine.Core;
using Vantrel;
using Vantrel.Costume;

namespace Darvix.App;

// What the launcher fetched, kept for the application scene. Each reader answers with an empty record for a missing member.
public sealed partial class AWSManager
{
    private static readonly RunLocal<JsonObject?> buffUserData = new(() => null);

    /// <summary>The table archive, in Base64.</summary>
    public static string? buffTabels
    {
        get => TableArchive.Received;
        set => TableArchive.Received = value;
    }

    /// <summary>The login reply. Storing one sets the server clock.</summary>
    public static JsonObject? BuffUserData
    {
        get => buffUserData.Value;
        set
        {
            buffUserData.Value = value;
            if (Login.Number("servertime") is { } now)
            {
                ServerTime.SetServerTime(now);
            }
        }
    }

    private static Reply Login => new(BuffUserData ?? []);

    public static UserManager.Wealth GetWealthFromBuff() => Login.Record<UserManager.Wealth>("wealth") ?? new();

    public static UserManager.MessageBox GetMessageBoxFormBuff() => Login.Record<UserManager.MessageBox>("messagebox") ?? new();

    public static UserManager.Constellation GetConstellationFromBuff() => Login.Record<UserManager.Constellation>("constellation") ?? new();

    public static UserManager.Galaxy GetGalaxyForBuff() => Login.Record<UserManager.Galaxy>("galaxy") ?? new();

    public static UserManager.Trauma GetTraumaForBuff() => Login.Record<UserManager.Trauma>("trauma") ?? new();

    public static UserManager.Presents GetPresentsFormBuff() => Login.Record<UserManager.Presents>("presents") ?? new();

    public static UserManager.Achievements GetAchievementsFromBuff() => Login.Record<UserManager.Achievements>("achievement") ?? new();

    public static UserManager.MailBox GetMailBoxFromBuff() => Login.Record<UserManager.MailBox>("mailbox") ?? new();

    public static int GetStarterPackageFromBuff() => Login.Number("starterpackage") ?? 0;

    public static UserManager.PremiumPackage GetPremiumPackageFromBuff() =>
        Login.Record<UserManager.PremiumPackage>("premiumpackage") ?? new();

    public static Manager GetCostumeFromBuff()
    {
        var costume = Manager.Create();
        var listed = Login.Record<CostumeLists>("costume") ?? new();
        foreach (var item in listed.inventory)
        {
            if (!costume.getInventory.ContainsKey(item.id))
            {
                Debug.LogError($"invalid item : {item.id}");
            }

            costume.getInventory[item.id] = item;
        }

        foreach (var worn in listed.equip)
        {
            if (costume.getInventory.TryGetValue(worn.id, out var item))
            {
                costume.getSlot[worn.slot] = item;
            }
            else
            {
                Debug.LogError($"invalid equip: {worn.id}");
            }
        }

        return costume;
    }
}
