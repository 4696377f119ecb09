/*
 * Offers calls for debug text whose bodies are empty, so callers can keep them in place without
 * any effect on the screen.
 */
using System.Diagnostics.CodeAnalysis;
using Darvix.Engine.Maths;

namespace Darvix.Foundation;

/// <summary>Hooks for debug text on the screen. They draw nothing.</summary>
public static class DebugHelper
{
    /// <summary>
    /// It is false on every read, so code that depends on it does not run.
    /// </summary>
    public static bool enabled => false;

    [SuppressMessage("Style", "IDE0060:Remove unused parameter", Justification = "A hook for debug text, which this build does not draw.")]
    public static void SetColor(Color c)
    {
    }

    [SuppressMessage("Style", "IDE0060:Remove unused parameter", Justification = "A hook for debug text, which this build does not draw.")]
    public static void TextOut(Vector2 p, string text)
    {
    }
}
