using Darvix.Backend.State;
using Darvix.Backend.Storage;
using Darvix.Desktop;
using Darvix.Dev.Commands;
using Darvix.Dev.Driver;
using Darvix.Platform;
using Darvix.Platform.Device;

namespace Darvix.Dev.RealWindow;

/// <summary>A copy of a driven game's data folder, from which the real program can go on.</summary>
internal sealed class SavedGame
{
    private readonly string identity = Host.Identity.IdentityId;
    private readonly Dictionary<string, byte[]> files = [];

    /// <summary>Restarts the game, and takes the copy while it is closed.</summary>
    public SavedGame(GameDriver game) => game.Restart(() =>
    {
        File.WriteAllText(game.Data.PathOf(SystemDevice.IdFile), game.Device.Id);
        foreach (var file in new DirectoryInfo(game.Data.Root).GetFiles())
        {
            files[file.Name] = File.ReadAllBytes(file.FullName);
        }
    });

    public void CopyTo(string folder)
    {
        foreach (var (name, content) in files)
        {
            File.WriteAllBytes(Path.Join(folder, name), content);
        }
    }

    /// <summary>Changes the player in such a folder, while no game runs there.</summary>
    public void Change(string folder, Action<Player> change) =>
        StoredPlayer.Change(Path.Join(folder, LocalBackend.DatabaseName), identity, change);

    /// <summary>The player as such a folder now has them. It reads a copy, so that recovering the database is left to the game.</summary>
    public Player PlayerIn(string folder)
    {
        var copy = Directory.CreateTempSubdirectory("darvix-");
        try
        {
            foreach (var name in (string[])[LocalBackend.DatabaseName, $"{LocalBackend.DatabaseName}-wal"])
            {
                if (File.Exists(Path.Join(folder, name)))
                {
                    File.Copy(Path.Join(folder, name), Path.Join(copy.FullName, name));
                }
            }

            using var store = new PlayerStore(new Database(Path.Join(copy.FullName, LocalBackend.DatabaseName)));
            return store.Transact(() => store.Load(identity)) ?? throw new DevException($"The player is gone from {folder}.");
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }
}
