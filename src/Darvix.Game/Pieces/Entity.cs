using System.Diagnostics.CodeAnalysis;
using Darvix.Data;
using Darvix.Engine.Objects;
using Darvix.Foundation;
using Darvix.World;

namespace Darvix.Pieces;

/// <summary>A placed object of the battle world: its table row, side and cell. What it does lives in its components.</summary>
public sealed partial class Entity : Component, IDieListener, ISelectListener
{
    private Cell? currentCell;

    public static Vector3 front => Vector3.UnitZ;

    public static Vector3 right => Vector3.UnitX;

    public static Vector3 up => Vector3.UnitY;

    public int uid { get; set; } = UIDManager.NO_UID;

    /// <summary>The table row; set by <see cref="Initialize"/>.</summary>
    public Description description { get; private set; } = null!;

    /// <summary>The wave of the spawner that made the entity.</summary>
    public int waveIndex { get; set; } = -1;

    /// <summary>Whether the entity is on the player's side.</summary>
    public bool bAttacker { get; set; }

    public bool bNeutral { get; set; }

    /// <summary>Set when the closing world kills the unit, so that its death pushes nobody.</summary>
    public bool IsCloseSilent { get; set; }

    public bool stateVictory { get; private set; }

    public Vector3 direction { get; set; } = front;

    /// <summary>The point that the head-up display hangs from.</summary>
    [AllowNull]
    public SceneObject dummyHUD { get => field ?? Object; private set; }

    public Cell? beforeCell { get; private set; }

    /// <summary>Null for props and dialogues. Entering a cell pushes away the unit that stands there.</summary>
    [DisallowNull]
    public Cell? CurrentCell
    {
        get => currentCell;
        set
        {
            if (value == currentCell)
            {
                return;
            }

            beforeCell = currentCell;
            PushOccupantOff(value);
            currentCell = value;
            comObjetUI?.SetPositionCurrent(value.Transform.Position);
        }
    }

    /// <summary><see cref="CurrentCell"/> for the kinds that always have one, such as units and spawners.</summary>
    public Cell Tile => currentCell ?? throw new InvalidOperationException($"{Object.Path} stands on no cell.");

    private static WorldManager World => Instance.worldManager;

    /// <summary>Whether the entity is dead or gone.</summary>
    public static bool IsDead([NotNullWhen(false)] Entity? e) => !e.Exists() || e.IsDead();

    public void Initialize(Description desc, Cell? cell, bool bAttacker, bool bNeutral, int waveIndex)
    {
        Object.Name = desc.name;
        description = desc;
        this.bAttacker = bAttacker;
        this.bNeutral = bNeutral;
        this.waveIndex = waveIndex;
        Transform.Position = cell?.Transform.Position ?? Vector3.Zero;

        var isUnit = desc.IsDescriptionTypeUnit();
        if (isUnit)
        {
            PushOccupantOff(cell);
        }

        currentCell = cell;
        SceneUtil.SetLayerRecursively(Object, isUnit ? "PickUnit" : "Default");
        AddComponents();
        dummyHUD = Object.Find("dummyUI");
        if (Instance.IsApplication)
        {
            Becoming(WakeDelay);
        }
    }

    public Description GetDescription() => description;

    public void SetDirection(Vector3 dir) => direction = dir;

    public Vector3 GetDirection() => direction;

    public float GetRadius() => description.radius;

    public int GetHexagonDistance(Entity target) => Field.GetDistance(target.Tile, Tile);

    public bool IsDead() => comLife?.IsDead() ?? false;

    public bool IsSelectable() => description.IsDescriptionTypeUnit();

    public bool IsMine() => bAttacker;

    /// <param name="from">Null stands for the player.</param>
    public bool IsAlly(Entity? from) => bAttacker == (from?.bAttacker ?? true);

    /// <inheritdoc cref="IsAlly"/>
    public bool IsEnemy(Entity? from) => !IsAlly(from);

    public bool IsAttackable(Entity from) => description.IsDescriptionTypeUnit() && !IsDead() && IsEnemy(from) && !bNeutral;

    public void Victory()
    {
        comHUD?.ShowHUD(false);
        comAI?.OnVictory();
        stateVictory = true;
    }

    public void OnDie() => Object.Find("UnitShadowBasic_01")?.Active = false;

    public void OnSelect(bool select)
    {
    }

    /// <summary>Pushes back whichever other unit stands on the cell.</summary>
    internal void PushOccupantOff(Cell? cell)
    {
        // The editor shows every wave's units at once, and a pushed one could set off a bomb and so change the map.
        if (!Instance.IsDevelopment && World.entities.TryGetEntityUnitOnCell(out var occupant, cell, this))
        {
            occupant.comMove?.Knockback(-occupant.Transform.Forward);
        }
    }
}
