using Darvix.Backend;
using Darvix.Engine.Core;
using Darvix.Platform;
using Darvix.Platform.Online;
using Vantrel.Application;

namespace Darvix.Desktop;

/// <summary>The backend that starts with the game, on the database in the running host's data folder.</summary>
public sealed class LocalBackend : IBackend, IDisposable
{
    public const string DatabaseName = "players.db";

    private readonly CloudFunction function;

    /// <param name="faulted">Gets one line for each failure of the database or a table, on the thread of the call.</param>
    /// <exception cref="BackendException">Another copy of the game is running on this data folder.</exception>
    public LocalBackend(Random random, Action<string> faulted, string? tableFolder = null)
    {
        Instance.LoadVersion();
        tableFolder ??= Installation.TableFolder;
        function = new CloudFunction(
            Host.Data.PathOf(DatabaseName), tableFolder, Instance.BUNDLE_VERSION, Stage.Current.Settings.WallTime, random);
        function.Faulted += faulted;
    }

    public string Invoke(string identity, string payload) => function.Invoke(identity, payload);

    public string Grant(string identity, string productId, string receipt) => function.Grant(identity, productId, receipt);

    public void CarryOver(string guestIdentity, string profileIdentity) => function.CarryOver(guestIdentity, profileIdentity);

    public void Dispose() => function.Dispose();
}
