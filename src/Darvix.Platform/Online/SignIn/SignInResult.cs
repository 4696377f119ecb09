namespace Darvix.Platform.Online;

/// <summary>The end of a sign-in: a user, a failure, or neither when the player cancelled.</summary>
public sealed record SignInResult(SignInUser? User = null, Exception? Failure = null)
{
    public static SignInResult Cancelled { get; } = new();
}
