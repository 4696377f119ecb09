/*
 * Maps the pattern and action of a request to the rule that answers it. CloudFunction.Invoke calls
 * Find before it begins the transaction, so an unknown name is refused without loading the player.
 * The rule that it gets back runs later, inside the transaction, and builds a new rules object
 * around that call's player, tables, time and random source.
 */
namespace Darvix.Backend.Rules;

/// <summary>The protocol's table of actions: which rule answers which request.</summary>
internal static class Actions
{
    /// <summary>
    /// Parameters are read from the request only when the rule runs, so a missing one throws inside
    /// the transaction and drops it.
    /// </summary>
    public delegate Reply Rule(Call call, Request request);

    /// <summary>
    /// One table serves all calls; it keeps nothing of a player, since each lambda is handed its
    /// call. Keys must match exactly, case included.
    /// </summary>
    private static readonly Dictionary<string, Dictionary<string, Rule>> Patterns = new()
    {
        [Request.ConnectionPattern] = new()
        {
            ["login"] = (call, _) => new ConnectionRules(call).Login(),
            ["getdescription"] = (call, _) => new ConnectionRules(call).GetTables(),
        },
        ["galaxy"] = new()
        {
            ["refresh"] = (call, request) => new GalaxyRules(call).Refresh(request.Text("state")),
            ["rewardstar"] = (call, request) => new GalaxyRules(call).ClaimReward(request.Id),
            ["openstar"] = (call, request) => new GalaxyRules(call).OpenStar(request.Id),
            ["closestar"] = (call, request) => new GalaxyRules(call).CloseStar(request),
        },
        ["constellation"] = new()
        {
            ["refresh"] = (call, request) => new ConstellationRules(call).Refresh(request),
            ["rewardstar"] = (call, request) => new ConstellationRules(call).ClaimReward(request.Id),
            ["openstar"] = (call, request) => new ConstellationRules(call).OpenStar(request.Id),
            ["closestar"] = (call, request) => new ConstellationRules(call).CloseStar(request),
        },
        ["trauma"] = new()
        {
            ["getreward"] = (call, request) => new TraumaRules(call).ClaimReward(request.Id),
            ["openstar"] = (call, request) => new TraumaRules(call).OpenStar(request.Id),
            ["closestar"] = (call, request) => new TraumaRules(call).CloseStar(request),
        },
        ["achievement"] = new()
        {
            ["complete"] = (call, request) => new AchievementRules(call).Complete(request.Id),
        },
        ["costume"] = new()
        {
            ["equip"] = (call, request) => new CostumeRules(call).Equip(request.Number("slot"), request.Id),
            ["buff"] = (call, request) => new CostumeRules(call).StartBuff(request.Id),
        },
        ["present"] = new()
        {
            ["restore"] = (call, _) => new PresentRules(call).Restore(),
            ["open"] = (call, request) => new PresentRules(call).Open(request.Number("index")),
            ["openex"] = (call, request) => new PresentRules(call).OpenPremium(request.Number("index")),
        },
        ["store"] = new()
        {
            ["buybyad"] = (call, request) => new PresentRules(call).OpenByAd(request.Number("index")),
            ["buy"] = (call, request) => new PurchaseRules(call).BuyHearts(request.Text("type"), request.Id),
        },
        ["mailbox"] = [],
        ["code"] = [],
    };

    /// <summary>
    /// Looks up in two steps so that the reply tells which name was wrong: "galaxies" gives
    /// PatternUnknown, while "galaxy" with "fly" gives ActionUnknown. "mailbox" and "code" have no
    /// actions, so they pass the first step and fail the second.
    /// </summary>
    public static Rule Find(Request request)
    {
        var actions = Patterns.GetValueOrDefault(request.Pattern) ?? throw new Refusal(ErrorCode.PatternUnknown);
        return actions.GetValueOrDefault(request.Action) ?? throw new Refusal(ErrorCode.ActionUnknown);
    }
}
