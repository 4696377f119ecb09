using Darvix.Engine.Core;

namespace Darvix.Engine.Inputs;

/// <summary>What the player does in this step. Points are screen points with y up.</summary>
public static class Input
{
    public static TouchPhase Phase => Stage.Current.Input.Phase;

    /// <summary>Where the touch is, or else the mouse.</summary>
    public static Vector2 Position => Stage.Current.Input.Position;

    public static bool BackPressed => Stage.Current.Input.BackPressed;

    /// <summary>Notches of the wheel, turned away from the player, that no widget lay under.</summary>
    public static float Spread => Stage.Current.Input.Spread;
}
