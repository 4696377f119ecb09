using Darvix.Screens.Modes;

namespace Darvix.Editor;

/// <summary>The wave banner of a test play.</summary>
public sealed class UIWindowEditorInGameWave : WaveBanner;
