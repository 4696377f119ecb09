using Darvix.Engine.Inputs;

namespace Darvix.Engine.Core;

/// <summary>
/// A part of the engine that the stage runs without knowing what it is, such as the widgets. Whoever builds the stage adds
/// it. Its hooks come first in every step, as the input queue deals out that step's events, in the order the parts were added.
/// </summary>
public interface IStageSystem
{
    /// <summary>Once a step, after the step's events: where the touch is and what it does.</summary>
    void Touch(TouchPhase phase, Vector2 point);

    /// <returns>Whether the part took the wheel, so that the game does not see it.</returns>
    bool Wheel(Vector2 point, float notches);

    void PressKey(Key key, bool selecting);

    void Type(string text);

    /// <summary>The text that an input method is still composing.</summary>
    void Compose(string text);
}
