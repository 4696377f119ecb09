namespace Darvix.Engine;

/// <summary>All that decides how a text is laid out.</summary>
internal readonly record struct TextRequest(string Text, float FontSize, Vector2 Box, int MaxLines, bool ReadsTags);
