using Darvix.Engine.Maths;

namespace Darvix.Foundation;

/// <summary>Hooks for debug text on the screen. They draw nothing.</summary>
public static class DebugHelper
{
    public static bool enabled => false;

    public static void SetColor(Color c)
    {
    }

    public static void TextOut(Vector2 p, string text)
    {
    }
}
