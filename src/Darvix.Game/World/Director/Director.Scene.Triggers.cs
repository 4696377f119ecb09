using System.Diagnostics.CodeAnalysis;
using Darvix.Pieces;

namespace Darvix.World;

public sealed partial class Director
{
    public sealed partial class Scene
    {
        private const float PassSeconds = 0.5f;

        private static readonly Dictionary<func_type, delegateTrigger> poolTriggerFunc = new()
        {
            [func_type.PASS] = del_pass,
            [func_type.TIME_GREATER_THAN] = del_time_greater_than,
            [func_type.ENEMY_LESS_THAN] = del_enemy_less_than,
            [func_type.DRAMA_LESS_THAN] = del_drama_less_than,
            [func_type.ACTPROP_LESS_THAN] = del_actprop_less_than,
            [func_type.E_TOTAL_HP_LESS_THAN] = del_enemy_total_hp_less_than,
        };

        /// <summary>Whether a trigger holds, given its value and how often the scene has been updated in its present state.</summary>
        public delegate bool delegateTrigger(int value, int currnetUpdateCount);

        /// <summary>What starts or ends a wave. Each comparison includes its value. World files store the numbers.</summary>
        public enum func_type
        {
            PASS = 0,
            TIME_GREATER_THAN = 1,
            ENEMY_LESS_THAN = 2,
            DRAMA_LESS_THAN = 3,
            ACTPROP_LESS_THAN = 4,
            E_TOTAL_HP_LESS_THAN = 5,
            END_OF_TYPE = 6,
        }

        /// <summary>A trigger that has no test holds at once.</summary>
        public static bool TryGetTriggerFunc([NotNullWhen(true)] out delegateTrigger? test, func_type type) =>
            poolTriggerFunc.TryGetValue(type, out test);

        private static bool del_pass(int value, int updates) => updates * readonly_update_interval > PassSeconds;

        private static bool del_time_greater_than(int value, int updates) => value <= updates * readonly_update_interval;

        private static bool del_enemy_less_than(int value, int updates) => SumOverEnemies(_ => 1) <= value;

        private static bool del_drama_less_than(int value, int updates) => Registry.getListDrama.Count <= value;

        private static bool del_actprop_less_than(int value, int updates) => Registry.getListActionProps.Count <= value;

        private static bool del_enemy_total_hp_less_than(int value, int updates) =>
            SumOverEnemies(enemy => (int)(enemy.comLife?.HP ?? 0)) <= value;

        /// <summary>Neutral units count as enemies here, and so do the dead until they are removed.</summary>
        private static int SumOverEnemies(Func<Entity, int> measure)
        {
            var sum = 0;
            foreach (var unit in Registry.getListUnits)
            {
                if (unit.comAI is not null && !unit.IsMine())
                {
                    sum += measure(unit);
                }
            }

            return sum;
        }
    }
}
