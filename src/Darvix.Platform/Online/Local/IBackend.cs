namespace Darvix.Platform.Online;

/// <summary>The backend in this process. Its calls block on the disk, so they are made through an <see cref="ITransport"/>.</summary>
public interface IBackend
{
    string Invoke(string identity, string payload);

    /// <summary>Grants a product of the platform store, once for each receipt.</summary>
    string Grant(string identity, string productId, string receipt);

    /// <summary>Moves the guest's progress into a profile that has none.</summary>
    void CarryOver(string guestIdentity, string profileIdentity);
}
