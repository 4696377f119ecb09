namespace Darvix.Engine.Core;

/// <summary>The portrait screen that the game sees, with y up. The host scales it to the window's true pixels.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;

    public static Vector2 Size => new(Width, Height);
}
