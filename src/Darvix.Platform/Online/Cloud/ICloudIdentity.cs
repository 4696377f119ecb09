namespace Darvix.Platform.Online;

/// <summary>Who the player is to the backend: the device's guest, until a login is added.</summary>
public interface ICloudIdentity
{
    /// <summary>A region, a colon and a UUID.</summary>
    string IdentityId { get; }

    /// <summary>Becomes the user to whom a sign-in provider issued the token.</summary>
    /// <exception cref="ArgumentException">The provider did not issue it.</exception>
    void AddLogin(string provider, string token);

    /// <summary>Forgets the cached identity and its logins. The player is the device's guest again.</summary>
    void Clear();
}
