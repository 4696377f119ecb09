namespace Darvix.Platform.Online;

/// <summary>What the game asks of a sign-in.</summary>
public sealed record SignInConfiguration(string WebClientId, bool RequestIdToken, bool ForceTokenRefresh = false);
