using Darvix.Engine.Animation;
using Darvix.Engine.Objects;

namespace Darvix.UI;

/// <summary>Plays the tweens on its object from their start each time that the object appears.</summary>
public sealed class ReplayOnShow : Component
{
    protected override void OnResumed()
    {
        foreach (var tween in Object.Components.OfType<Tween>())
        {
            tween.Replay();
        }
    }
}
