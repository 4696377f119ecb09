/*
 * Builds a unit's panel from the prefabEntityHUD template and switches its bar and marks on and
 * off. InitializeHUD finds the widgets, the properties and twinkle methods show them, and
 * UpdateControl, called about ten times a second, lets the timed ones run out. The panel as a
 * whole is placed at each step, so the marks need no placing of their own. DestoryHUD clears
 * objectHUD, which also ends the stepping of the whole display.
 */
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Foundation;

namespace Darvix.Pieces;

// The panel over the unit's head: the health bar and four state marks.
public sealed partial class EntityHUD
{
    private const float HpBarSeconds = 3;
    private const float MarkSeconds = 1;

    // At this share of its health or less, a unit's bar stays up.
    private const float LowHealth = 0.2f;

    private ProgressBar? hp;
    private TimedMark? hpBar;
    private TimedMark? stateIdle;
    private TimedMark? stateSpecialAttackShot;
    private TimedMark? stateTargeted;
    private SceneObject? stateSelect;

    /// <summary>Null once the display has been torn down.</summary>
    public SceneObject? objectHUD { get; set; }

    /// <summary>Shows the idle mark for a second, and the sight circle for as long as it is set.</summary>
    public bool EnableIdleState
    {
        get;
        set
        {
            field = value;
            // Turned off, the mark goes at once, while the circle only begins to fade over the
            // next steps.
            EnableSightRange = value;
            if (value)
            {
                stateIdle?.Show();
            }
            else
            {
                stateIdle?.Hide();
            }
        }
    }

    /// <summary>Every write shows the mark for a second.</summary>
    public bool EnableSpecialAttackShot
    {
        get;
        set
        {
            field = value;
            twinkleSpecialAttackShot();
        }
    }

    /// <inheritdoc cref="EnableSpecialAttackShot"/>
    public bool EnableTargeted
    {
        get;
        set
        {
            field = value;
            twinkleTargeted();
        }
    }

    public bool EnableSelect
    {
        get;
        set
        {
            // Without a select widget nothing is stored, so the property keeps reading false.
            if (stateSelect is not null && value != field)
            {
                stateSelect.Active = field = value;
            }
        }
    }

    public void ShowHUD(bool bShow) => objectHUD?.Active = bShow;

    public void twinkleHp() => hpBar?.Show();

    public void twinkleSpecialAttackShot() => stateSpecialAttackShot?.Show();

    public void twinkleTargeted() => stateTargeted?.Show();

    public void DestoryHUD()
    {
        // Teardown can run twice, once after a death and again on destruction; the nulls make the
        // second run do nothing.
        objectHUD?.Destroy();
        (objectHUD, hp, hpBar) = (null, null, null);
    }

    private void InitializeHUD()
    {
        objectHUD = HudLayer.Create("prefabEntityHUD");
        var bar = objectHUD.Find("hp");
        hp = bar?.Get<ProgressBar>();
        hpBar = new TimedMark(bar, HpBarSeconds);
        // The side is read once, here, so bAttacker must be set before the components are created,
        // as Entity.Initialize does.
        bar?.Find("Foreground")?.Get<Sprite>()?.Color = entity.bAttacker ? SceneUtil.ColorMineHp : SceneUtil.ColorEnemyHp;

        var cool = objectHUD.Find("cool");
        cool?.Active = false;
        cool?.Get<ProgressBar>()?.Value = 0;

        var state = objectHUD.Find("state");
        stateSpecialAttackShot = new TimedMark(state?.Find("specialAttackShot"), MarkSeconds);
        stateTargeted = new TimedMark(state?.Find("targeted"), MarkSeconds);
        stateSelect = state?.Find("select");
        stateIdle = new TimedMark(state?.Find("idle"), MarkSeconds);
    }

    private void UpdateHUDPosition() => HudLayer.Place(objectHUD, entity.dummyHUD.Transform.Position);

    private void UpdateControl()
    {
        // Health is copied only while the bar is up, so after a hit the bar catches up at the next
        // pass, about 0.1 seconds later at most.
        if (hpBar is { IsShown: true } && entity.comLife is { } life)
        {
            hp?.Value = life.HPNormalized;
            // At a share of exactly 0.2 the bar may not hide, at 0.21 it may.
            hpBar.Expire(mayHide: life.HPNormalized > LowHealth);
        }

        stateSpecialAttackShot?.Expire();
        stateTargeted?.Expire();
        stateIdle?.Expire();
    }
}
