namespace Darvix.Engine.Inputs;

/// <summary>
/// Takes the player's input before the game reads it, as the widgets do. Whoever builds the stage adds it. Its hooks come first
/// in every step, as the input queue deals out that step's events, in the order the handlers were added.
/// </summary>
public interface IInputHandler
{
    /// <summary>Once a step, after the step's events: where the touch is and what it does.</summary>
    void Touch(TouchPhase phase, Vector2 point);

    /// <returns>Whether the handler took the wheel, so that neither the game nor a later handler sees it.</returns>
    bool Wheel(Vector2 point, float notches);

    void PressKey(Key key, bool selecting);

    void Type(string text);

    /// <summary>The text that an input method is still composing.</summary>
    void Compose(string text);
}
