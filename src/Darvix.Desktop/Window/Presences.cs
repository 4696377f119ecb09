namespace Darvix.Desktop.Window;

/// <summary>What the game does in each <see cref="Presence"/> of its window.</summary>
public static class Presences
{
    /// <summary>Whether the steps and the sound go on: only a minimised game waits for the player.</summary>
    public static bool PlaysOn(this Presence presence) => presence != Presence.Minimised;

    /// <summary>Whether its frames are drawn and presented.</summary>
    public static bool IsDrawn(this Presence presence) => presence is Presence.InFront or Presence.Behind;
}
