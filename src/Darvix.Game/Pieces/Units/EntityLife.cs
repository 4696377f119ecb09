using Darvix.Engine.Core;
using Darvix.World;
using static Darvix.World.Director.Stats;

namespace Darvix.Pieces;

/// <summary>A unit's health, its death and its removal from the world.</summary>
public sealed class EntityLife : UnitComponent, IDieListener
{
    private const float UnitRemovalDelay = 2.5f;
    private const float OtherRemovalDelay = 0.2f;

    private float mHP;
    private float mDelayRemoveTime;
    private bool hasDied;

    /// <summary>How a loss is shown.</summary>
    public enum DamageType
    {
        nomal,
        special,
        external,
    }

    public float MaxHP { get; private set; }

    /// <summary>Writing zero or less kills the unit.</summary>
    public float HP
    {
        get => mHP;
        set
        {
            mHP = hasDied ? 0 : value;
            if (IsDead())
            {
                Die();
            }
        }
    }

    public float HPNormalized
    {
        get => MaxHP > 0 ? mHP / MaxHP : 0;
        set => HP = MaxHP * value;
    }

    public int HPPercent => MaxHP > 0 ? (int)(mHP * 100 / MaxHP) : 0;

    public Entity? lastDamagedEntity { get; private set; }

    // Health is given at creation, so that no wave trigger mistakes a newcomer for a corpse.
    public override void OnCreate() => mHP = MaxHP = RaisedBy(Director.Buff.Type.HealthPoint, description.maxHP);

    public bool IsDead() => mHP <= 0;

    /// <summary>A negative amount hurts and a positive one heals. Returns the amount, or 0 for a unit that was dead already.</summary>
    public float GainDmgOrHeal(float amount, Entity? from, DamageType type, Cell? newPosition)
    {
        if (IsDead())
        {
            return 0;
        }

        if (amount < 0)
        {
            lastDamagedEntity = from;
            ShowDamage((int)-amount, type, newPosition);
        }

        HP = Math.Max(Math.Min(mHP + amount, MaxHP), 0);
        return amount;
    }

    /// <summary>A unit dies once, and is dead from then on.</summary>
    public void Die()
    {
        if (hasDied)
        {
            return;
        }

        hasDied = true;
        mHP = 0;
        Count(STATS_INGAME.DIE_MINE, STATS_INGAME.DIE_ENEMY);
        if (!entity.IsMine())
        {
            World.director.getStats.AddStateInGameDieEnemy(description);
        }

        if (description.IsTrauma(UnitClass.Summoner))
        {
            Entities.AllDieSupporterByTrauma_A();
        }

        Object.Broadcast<IDieListener>(static listener => listener.OnDie());
    }

    public void OnDie() => mDelayRemoveTime = description.IsDescriptionTypeUnit() ? UnitRemovalDelay : OtherRemovalDelay;

    public void DestroyEntity() => Registry.Destroy(entity);

    protected override void OnFirstStep()
    {
        if (IsDead())
        {
            Die();
        }
    }

    protected override void OnStep() => ProcessDelayRemove();

    private void ProcessDelayRemove()
    {
        if (mDelayRemoveTime <= 0)
        {
            return;
        }

        mDelayRemoveTime -= Clock.DeltaTime;
        if (mDelayRemoveTime <= TimeTolerance)
        {
            DestroyEntity();
        }
    }

    private void ShowDamage(int damage, DamageType type, Cell? place)
    {
        switch (type)
        {
            case DamageType.nomal:
                compHUD.SetHUDDamage(damage);
                break;
            case DamageType.special:
                compHUD.SetHUDCriticalDamage(damage);
                break;
            case DamageType.external:
                compHUD.SetHUDExternalDamage(damage, place);
                break;
        }
    }
}
