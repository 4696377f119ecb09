namespace Darvix.Engine.Widgets;

/// <summary>All that decides how a text is laid out.</summary>
/// <param name="IsBalanced">Whether wrapped lines are made about equally long.</param>
internal readonly record struct TextRequest(
    string Text, float FontSize, Vector2 Box, int MaxLines, bool ReadsTags, bool IsBalanced = false);
