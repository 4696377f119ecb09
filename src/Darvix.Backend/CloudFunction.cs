using Darvix.Backend.Rules;
using Darvix.Backend.Storage;

namespace Darvix.Backend;

/// <summary>
/// The whole backend: request text in, reply text out. A call is one transaction, on disk before it returns, and a failure is
/// a reply with "errorMessage". Calls block and may come from any thread; they run one at a time.
/// </summary>
public sealed class CloudFunction : IDisposable
{
    private readonly Lock gate = new();
    private readonly PlayerStore store;
    private readonly string tablesFolder;
    private readonly string appVersion;
    private readonly TimeProvider time;
    private readonly Random random;
    private GameTables? tables;

    /// <summary>Claims the database. It and the tables are first read by the first call, so that starting takes no time.</summary>
    /// <exception cref="BackendException">Another running copy holds the database, or its folder cannot be written.</exception>
    public CloudFunction(string databasePath, string tablesFolder, string appVersion, TimeProvider time, Random random)
        : this(new Database(databasePath), tablesFolder, appVersion, time, random)
    {
    }

    internal CloudFunction(Database database, string tablesFolder, string appVersion, TimeProvider time, Random random)
    {
        store = new PlayerStore(database);
        this.tablesFolder = tablesFolder;
        this.appVersion = appVersion;
        this.time = time;
        this.random = random;
    }

    /// <summary>Says in one line, on the calling thread, what is wrong with the database or a table. It never holds a token.</summary>
    public event Action<string>? Faulted;

    private GameTables Tables => tables ??= new GameTables(tablesFolder, appVersion);

    private int Now => (int)time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Answers one request of the player whom the transport knows as <paramref name="identity"/>.</summary>
    public string Invoke(string identity, string payload) => Answer(() =>
    {
        Refusal.Unless(!string.IsNullOrEmpty(identity), ErrorCode.IdentityInvalid);
        var request = Request.Parse(payload, appVersion);
        var rule = Actions.Find(request);
        return store.Transact(() =>
        {
            var player = store.Load(identity);
            if (request.IsLogin)
            {
                player ??= ConnectionRules.NewPlayer(Tables);
            }
            else
            {
                Refusal.Unless(player?.Session is not null, ErrorCode.TokenInvalid);
                player.Session.Admit(request.Token, Now);
                player.HasProgress |= request.Pattern != Request.ConnectionPattern;
            }

            var reply = rule(new Call(player, Tables, Now, random), request);
            store.Save(identity, player);
            return reply;
        });
    });

    /// <summary>
    /// Grants the offer that the platform store sold as <paramref name="productId"/>. A receipt that was seen before grants nothing.
    /// </summary>
    /// <returns>A reply with "wealth", "costume", "presents" and the packages, in the shapes of the login reply.</returns>
    public string Grant(string identity, string productId, string receipt) => Answer(() => store.Transact(() =>
    {
        // The platform's store is outside the backend's types: no product is refused as an unknown one is.
        Refusal.Unless(!string.IsNullOrEmpty(receipt) && productId is not null);
        Refusal.Unless(!string.IsNullOrEmpty(identity), ErrorCode.IdentityInvalid);
        var player = store.Load(identity);
        Refusal.Unless(player is not null, ErrorCode.IdentityInvalid);
        var rules = new PurchaseRules(new Call(player, Tables, Now, random));
        if (store.TryRedeem(receipt))
        {
            rules.Grant(productId);
            store.Save(identity, player);
        }

        return rules.Holdings();
    }));

    /// <summary>Moves the guest's progress into a profile that has none. Call it before the profile logs in.</summary>
    /// <returns>Whether it moved; the guest then begins anew. Otherwise both players are as they were.</returns>
    public bool CarryOver(string guestIdentity, string profileIdentity) => Guard(
        () => store.Transact(() =>
        {
            if (string.IsNullOrEmpty(guestIdentity) || string.IsNullOrEmpty(profileIdentity)
                || store.Load(guestIdentity) is not { HasProgress: true } guest || store.Load(profileIdentity) is { HasProgress: true })
            {
                return false;
            }

            guest.Session = null;
            store.Save(profileIdentity, guest);
            store.Delete(guestIdentity);
            return true;
        }),
        refused: _ => false);

    public void Dispose()
    {
        lock (gate)
        {
            store.Dispose();
        }
    }

    private string Answer(Func<Reply> action) => Guard(() => action().ToJson(), code => Reply.Error(code).ToJson());

    private T Guard<T>(Func<T> action, Func<ErrorCode, T> refused)
    {
        lock (gate)
        {
            try
            {
                return action();
            }
            catch (Refusal refusal)
            {
                return refused(refusal.Code);
            }
            catch (Fault fault)
            {
                Faulted?.Invoke(fault.Message);
                return refused(fault.Code);
            }
        }
    }
}
