namespace Darvix.Backend.Rules;

/// <summary>Logging in, which hands out the whole player, and fetching the tables.</summary>
internal sealed class ConnectionRules(Call call)
{
    public static Player NewPlayer(GameTables tables) =>
        new() { Wealth = new Wealth { Gem = tables.Main.StartGems, Heart = tables.Main.StartHearts } };

    public Reply Login()
    {
        var player = call.Player;
        player.Session = Session.Begin(call.Now, out var token);
        new ConstellationRules(call).DealIfMissing();
        new PresentRules(call).DealMissing();

        var reply = new PurchaseRules(call).Holdings();
        reply["token"] = token;
        reply["servertime"] = call.Now;
        reply["messagebox"] = player.MessageBox;
        reply["constellation"] = player.Constellation;
        reply["galaxy"] = player.Galaxy;
        reply["trauma"] = new Reply { ["listTrauma"] = player.Traumas };
        reply["achievement"] = new Reply { ["listAchievement"] = player.Achievements };

        // The reply keeps the marked items and the player gets unmarked copies, so each mark is delivered once.
        player.Wardrobe.Items = player.Wardrobe.Items.ConvertAll(item => item with { IsNew = false });
        return reply;
    }

    // The client looks for this spelling.
    public Reply GetTables() => new() { ["descirptions"] = call.Tables.Archive };
}
