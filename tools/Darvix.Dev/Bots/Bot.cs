using Darvix.Engine.Core;
using Vantrel.Application;

namespace Darvix.Dev.Bots;

/// <summary>
/// Plays battles like a decent human: it looks at the field and acts only through touches on the screen, a gesture at a time.
/// Call <see cref="Step"/> before every step of the stage. Outside a battle it does nothing.
/// </summary>
/// <param name="pause">Seconds from one gesture to the next.</param>
public sealed class Bot(double pause = 0.5)
{
    private readonly Tactician tactician = new();
    private double lastLook;

    /// <summary>False for a player who reads the dialogue, and leaves the fighting to the squad.</summary>
    public bool GivesOrders { get; init; } = true;

    public void Step()
    {
        if (!Clock.HasPassed(lastLook, pause) || !Stage.Current.Input.IsIdle || !Battlefield.IsRunning)
        {
            return;
        }

        lastLook = Clock.Now;
        if (TapThroughDialogue() || !GivesOrders)
        {
            return;
        }

        foreach (var order in tactician.Orders())
        {
            if (Hand.Give(order))
            {
                return;
            }
        }
    }

    private static bool TapThroughDialogue() => Instance.worldManager.entities.getListDrama
        .Select(dialogue => dialogue.comDramaScript?.objectDramaDialog?.Find("next"))
        .Any(next => next is { IsActive: true } && Hand.Tap(next));
}
