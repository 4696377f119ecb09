using Darvix.Backend.State;
using Darvix.Backend.Storage;
using Darvix.Dev.Commands;

namespace Darvix.Dev.Driver;

/// <summary>The player in a data folder's database, changed while no game runs on it.</summary>
internal static class StoredPlayer
{
    public static void Change(string database, string identity, Action<Player> change)
    {
        using var store = new PlayerStore(new Database(database));
        store.Transact(() =>
        {
            var player = store.Load(identity) ?? throw new DevException("Nobody has logged in yet.");
            change(player);
            store.Save(identity, player);
            return player;
        });
    }
}
