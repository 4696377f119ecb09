namespace Darvix.Desktop.Window;

/// <summary>How much of the window the player can see, which sets how often it is drawn.</summary>
public enum Presence
{
    /// <summary>In front, with the keyboard's focus: the game is drawn at its full rate.</summary>
    InFront,

    /// <summary>Visible behind the window that has the focus: drawn a few times a second, enough to look alive.</summary>
    Behind,

    /// <summary>Covered or hidden: nothing is drawn, but the game and its sound go on.</summary>
    Unseen,

    /// <summary>Put away by the player: the game and its sound wait.</summary>
    Minimised,
}
