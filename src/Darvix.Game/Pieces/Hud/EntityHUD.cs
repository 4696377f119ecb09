/*
 * Drives the display through its life. OnCreate builds the parts, OnStep places them at each step
 * and refreshes the timed ones about every 0.1 seconds, and TearDown removes them. A null
 * objectHUD means that the display is gone, and OnStep then does nothing.
 */
using Darvix.Foundation;

namespace Darvix.Pieces;

/// <summary>
/// A unit's head-up display: its health bar and state marks, the lines of its orders, its sight circle and its pop-ups.
/// </summary>
public sealed partial class EntityHUD : EntityComponent, IDieListener, ISelectListener
{
    private const float ControlInterval = 0.1f;
    private const float TearDownDelay = 1;

    private readonly TimeCounter timeCounter10FPS = new(ControlInterval);

    public override void OnCreate()
    {
        InitializeHUD();
        InitializeHUDFlag();
        InitializeHUDPathPoints();
        InitializeTargeting();
        InitializeHUDSightRange();
    }

    public void OnDie()
    {
        ShowHUD(false);
        ShowHUDFlag(false, true);
        // Panel and flag vanish at once, but the widgets live a second longer, and OnStep goes on
        // updating them until then.
        Coroutiner.CallDelayed(TearDownDelay, TearDown);
    }

    public void OnSelect(bool select) => EnableSelect = select;

    protected override void OnStep()
    {
        if (objectHUD is null)
        {
            return;
        }

        UpdateHUDPosition();
        UpdateHUDPathPoints();
        UpdateHUDFlagPosition();
        UpdateHUDTargeting();
        UpdateHUDSightRange();
        if (timeCounter10FPS.IsElapsed())
        {
            UpdateControl();
        }
    }

    protected override void OnDestroyed() => TearDown();

    private void TearDown()
    {
        DestoryHUD();
        DestroyHUDFlag();
        DestroyHUDPathPoints();
        DestroyHUDTargeting();
        DestroyHUDSightRange();
    }
}
