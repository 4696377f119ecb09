using Darvix.Data;
using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Engine.Routines;
using Darvix.Foundation;
using Darvix.World;

namespace Darvix.Pieces;

// What happens to many units at once: waking, sleeping, and a boss's supporters.
public sealed partial class Entities
{
    private const float WakeInterval = 0.2f;
    private const float FirstSupporterDeath = 0.1f;
    private const float SupporterDeathInterval = 0.2f;

    public static void ShotSupporterUnit(Description? descSupporter, Vector3 driection, Cell cellPosition, bool isAttacker, bool isNeutral)
    {
        if (Instance.worldManager.entities.CreateUnit(descSupporter, cellPosition, driection, isAttacker, isNeutral, -1) is { } unit)
        {
            unit.Object.Name = $"supporter_{(isAttacker ? "A" : "B")}_{unit.uid}";
        }
    }

    /// <summary>The supporters that are alive now die one after another; one that is falling at its turn is spared.</summary>
    public static void AllDieSupporterByTrauma_A()
    {
        foreach (var (i, supporter) in Instance.worldManager.entities.GetLiveSupporters().Index())
        {
            Coroutiner.CallDelayed(FirstSupporterDeath + (SupporterDeathInterval * i), () =>
            {
                if (!Entity.IsDead(supporter) && supporter.comMove?.IsDrop != true)
                {
                    supporter.comLife?.HP = 0;
                }
            });
        }
    }

    public List<Entity> GetLiveSupporters() =>
        getListUnits.FindAll(unit => unit.description.type == Description.Type.Supporter && !unit.IsDead());

    /// <summary>Wakes the units one by one, in random order.</summary>
    public void testAwakeAllUnit()
    {
        foreach (var (i, brain) in Dice.Shuffled(getListUnits.Select(unit => unit.comAI).OfType<EntityAI>()).Index())
        {
            Run(co_AwakeUnit(WakeInterval + (WakeInterval * i), brain));
        }
    }

    public void testSleepAllUnit()
    {
        foreach (var unit in getListUnits)
        {
            unit.comAI?.SetSleep(0);
        }
    }

    private static IEnumerator<Wait> co_AwakeUnit(float delay, EntityAI unit)
    {
        yield return Wait.Seconds(delay);
        unit.OrNull()?.SetAwake();
    }
}
