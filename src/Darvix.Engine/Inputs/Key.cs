namespace Darvix.Engine.Inputs;

/// <summary>The keys that the game knows: the back key, and the commands of a text field.</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}
