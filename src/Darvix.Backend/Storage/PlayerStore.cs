using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Darvix.Backend.Storage;

/// <summary>Players and redeemed receipts. A player is one JSON text with a checksum, since SQLite does not notice changed bytes.</summary>
internal sealed class PlayerStore(Database database) : IDisposable
{
    /// <inheritdoc cref="Database.Transact"/>
    public T Transact<T>(Func<T> work) => database.Transact(work);

    /// <summary>The stored player, or null if there is none.</summary>
    /// <exception cref="InvalidDataException">The row is there but cannot be read back whole.</exception>
    public Player? Load(string identity)
    {
        switch (database.FirstRow("SELECT state, checksum FROM player WHERE identity = $1", identity))
        {
            case null:
                return null;
            case [string state, byte[] checksum] when checksum.SequenceEqual(Checksum(identity, state)):
                try
                {
                    return StoredJson.Read(state);
                }
                catch (JsonException error)
                {
                    throw new InvalidDataException($"The player cannot be read back: {error.Message}", error);
                }

            default:
                throw new InvalidDataException("The player does not match its checksum.");
        }
    }

    public void Save(string identity, Player player)
    {
        var state = JsonSerializer.Serialize(player, BackendJson.Default.Player);
        database.Execute(
            "INSERT INTO player VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET state = $2, checksum = $3",
            identity,
            state,
            Checksum(identity, state));
    }

    public void Delete(string identity) => database.Execute("DELETE FROM player WHERE identity = $1", identity);

    /// <summary>Notes the receipt; false if it had been noted before.</summary>
    public bool TryRedeem(string receipt) => database.Execute("INSERT OR IGNORE INTO receipt VALUES ($1)", receipt) == 1;

    public void Dispose() => database.Dispose();

    public static byte[] Checksum(string identity, string state) => SHA256.HashData(Encoding.UTF8.GetBytes(identity + state));
}
