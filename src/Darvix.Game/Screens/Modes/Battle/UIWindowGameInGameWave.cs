namespace Darvix.Screens.Modes;

/// <summary>The game's wave banner.</summary>
public sealed class UIWindowGameInGameWave : WaveBanner;
