namespace Darvix.Platform.Online;

/// <summary>The platform's accounts.</summary>
public interface ISignIn
{
    /// <summary>The name under which the cloud identity knows this provider.</summary>
    string Issuer { get; }

    /// <summary>Signs the remembered user in, or asks the player for one.</summary>
    void SignIn(SignInConfiguration configuration, Action<SignInResult> done);

    /// <summary>Gets a fresh token for the remembered user, and shows nothing.</summary>
    void SignInSilently(SignInConfiguration configuration, Action<SignInResult> done);

    void SignOut();
}
