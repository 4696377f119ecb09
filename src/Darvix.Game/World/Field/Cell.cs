using Darvix.Engine.Animation;
using Darvix.Engine.Cameras;
using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Models;
using Darvix.Engine.Objects;
using Darvix.Engine.Routines;
using Darvix.Foundation;
using Darvix.Pieces;

namespace Darvix.World;

/// <summary>One tile of the field. It lasts as long as the world; a map only changes the cell entity that stands on it.</summary>
public sealed class Cell : Component, IClickListener
{
    /// <summary>How long a unit left on a punched tile keeps its footing before it falls.</summary>
    public const float PunchedUnitStopDelay = 0.5f;

    private const float PunchSeconds = 4;
    private const string OpensOnCrash = "toPassable";

    private static readonly Color CentreGuideTint = new(0, 1, 1);
    private static readonly RunLocal<ClickDelegate?> click = new(() => null);
    private static readonly SimpleAudioClip clipCellBounce = new("SFX/sfx_terrainVibration");
    private static readonly SimpleAudioClipArray clipPong = SimpleAudioClipArray.Numbered("SFX/sfx_appearingBlocks", 5);

    private Entity? cellEntity;
    private EntityCell.BlockState restore = EntityCell.BlockState.pass;
    private Routine? pendingRestore;

    /// <summary>Told which tile was clicked.</summary>
    public delegate void ClickDelegate(Cell cell);

    /// <summary>A tile's extent along x, measured on its template.</summary>
    public static float WIDTH { get; set; }

    /// <summary>A tile's extent along z, from point to point.</summary>
    public static float HEIGHT { get; set; }

    /// <summary>Cube coordinates: whole numbers whose sum is 0.</summary>
    public Vector3 cellPosition { get; set; }

    /// <summary>The editor's grid marker.</summary>
    public SceneObject? objCellGuide { get; set; }

    public Entity? getCellEntity => cellEntity.OrNull();

    public Entity? setCellEntity
    {
        set
        {
            // A punch belongs to the ground that it hit, and must not restore its state to the next one.
            pendingRestore?.Stop();
            cellEntity = value;
            if (value is not null && !IsHole)
            {
                clipPong.Play();
            }
        }
    }

    /// <summary>Whether a unit that stops here falls.</summary>
    public bool IsHole => Ground is { getState: EntityCell.BlockState.drop };

    private EntityCell? Ground => getCellEntity?.comCell;

    public static void SetClickDelegate(ClickDelegate? d) => click.Value = d;

    public void Initialize(Vector3 hexPosition)
    {
        cellPosition = hexPosition;
        objCellGuide = Object.Find("objGuide");
        if (hexPosition == Vector3.Zero && objCellGuide?.Get<Model>() is { } guide)
        {
            guide.Tint = CentreGuideTint;
        }
    }

    /// <summary>Whether a unit may stand here: the ground is walkable and no unit other than <paramref name="it"/> is on it.</summary>
    public bool IsPassable(Entity? it) =>
        Ground is { isPassable: true } && !WorldManager.Current.entities.TryGetEntityUnitOnCell(out _, this, it);

    public bool IsKnockbackable() => Ground is { isKnockbackable: true };

    /// <summary>The unit <paramref name="form"/> crashes into this tile.</summary>
    public void OnTwinkle(out float outDamage, Entity form)
    {
        outDamage = 0;
        if (getCellEntity is not { } entity)
        {
            return;
        }

        foreach (var animator in entity.Object.GetAllBelow<Animator>())
        {
            animator.SetTrigger("OnKnockback");
        }

        if (entity.comCell is not { } ground)
        {
            return;
        }

        var row = entity.GetDescription();
        outDamage = row.knockbackDagame;
        if (row.triggerType == OpensOnCrash && row.triggerUnitClassID == form.GetDescription().classId)
        {
            ground.setState = EntityCell.BlockState.pass;
        }

        ShakeProps(ground, form);
    }

    public void OnBounce(bool isSound)
    {
        Animate("OnBounce");
        if (isSound)
        {
            clipCellBounce.Play();
        }
    }

    public void OnClose() => AnimateWithSound("OnClose");

    /// <summary>Turns the tile into a hole for a few seconds.</summary>
    public void OnPunching()
    {
        if (Ground is not { } ground)
        {
            return;
        }

        // A tile that is punched again is a hole already; it is the first punch that knows what to give back.
        if (pendingRestore is not { IsRunning: true })
        {
            restore = ground.getState;
        }

        OnClose();
        if (WorldManager.Current.entities.TryGetEntityUnitOnCell(out var unit, this, null))
        {
            unit.comMove?.DelayStop(PunchedUnitStopDelay);
        }

        ground.setState = EntityCell.BlockState.drop;
        pendingRestore?.Stop();
        pendingRestore = Run(coUnPunching(PunchSeconds));
    }

    public void OnUnPunching()
    {
        if (Ground is { } ground)
        {
            AnimateWithSound("OnShot");
            ground.setState = restore;
        }
    }

    public void defaultClick()
    {
        var position = Transform.Position;
        Debug.Log($"{this} OnMouseDown worldPos : {position}Hex Pos : {Field.WorldPositionToCellPosition(position)}");
    }

    public void OnClick()
    {
        if (Instance.IsDevelopment)
        {
            defaultClick();
        }

        click.Value?.Invoke(this);
    }

    private static void ShakeProps(EntityCell ground, Entity crashed)
    {
        List<int> discarded = [];

        // A copy, because a blast may push another unit into this very tile.
        foreach (var (id, prop) in ground.dicEntityProp.ToArray())
        {
            if (prop.OrNull()?.comProp is { } shaken)
            {
                shaken.OnTwinkle(crashed, out var isDiscard);
                if (isDiscard)
                {
                    discarded.Add(id);
                }
            }
        }

        discarded.ForEach(ground.RemoveProp);
    }

    private IEnumerator<Wait> coUnPunching(float delay)
    {
        yield return Wait.Seconds(delay);
        OnUnPunching();
    }

    private void AnimateWithSound(string trigger)
    {
        if (Animate(trigger))
        {
            clipPong.Play();
        }
    }

    private bool Animate(string trigger)
    {
        var animator = Object.Find("cellAnimator")?.Get<Animator>();
        animator?.SetTrigger(trigger);
        return animator is not null;
    }
}
