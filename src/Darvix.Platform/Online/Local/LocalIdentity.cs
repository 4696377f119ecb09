using System.Security.Cryptography;
using System.Text;

namespace Darvix.Platform.Online;

/// <summary>An identity is worked out from the device or the profile and never stored, so forgetting it loses nothing.</summary>
internal sealed class LocalIdentity(LocalSignIn signIn) : ICloudIdentity
{
    private const int GuidBytes = 16;

    public static string GuestId => Derive($"guest {Host.Device.Id}");

    /// <summary>The profile that is logged in; null for the guest.</summary>
    public Profile? Profile { get; private set; }

    public string IdentityId => Profile is null ? GuestId : Derive($"profile {Profile.Id}");

    public void AddLogin(string provider, string token) =>
        Profile = (provider == signIn.Issuer ? signIn.OwnerOf(token) : null) ?? throw new ArgumentException("The ID token was refused.");

    public void Clear() => Profile = null;

    private static string Derive(string source) =>
        $"local:{new Guid(SHA256.HashData(Encoding.UTF8.GetBytes(source)).AsSpan(0, GuidBytes))}";
}
