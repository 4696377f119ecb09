namespace Darvix.Platform.Online;

/// <summary>An achievement as the games service lists it: its id there, the key of its name, and a sprite.</summary>
public sealed record ServiceAchievement(string Id, string Phrase, string Icon);
