namespace Darvix.Platform.Online;

/// <summary>A failure that the sign-in provider has a status name for.</summary>
public sealed class SignInException(string status, string message) : Exception(message)
{
    public string Status { get; } = status;
}
