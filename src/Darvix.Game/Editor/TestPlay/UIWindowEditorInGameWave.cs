namespace Darvix;

/// <summary>The wave banner of a test play.</summary>
public sealed class UIWindowEditorInGameWave : WaveBanner;
