using Darvix.Data;
using Darvix.Pieces;

namespace Darvix.World;

public sealed partial class Director
{
    /// <summary>Counts what happens in one battle, and tells the screens as it happens.</summary>
    public sealed class Stats
    {
        private readonly Dictionary<STATS_INGAME, int> statsInGame = [];
        private readonly List<Description> listDieEnemy = [];

        /// <summary>Told which unit has changed a statistic.</summary>
        public delegate void OnChangeStatsInGame(Entity entity);

        /// <summary>Attacks count for the side that strikes; falls, crashes and deaths for the side that suffers them.</summary>
        public enum STATS_INGAME
        {
            ATTACK_MINE,
            ATTACK_ENEMY,
            SPATTACK_MINE,
            SPATTACK_ENEMY,
            DROP_MINE,
            DROP_ENEMY,
            CRASH_MINE,
            CRASH_ENEMY,
            DIE_MINE,
            DIE_ENEMY,
        }

        /// <summary>One callback for each statistic. Loading a map clears them.</summary>
        public Dictionary<STATS_INGAME, OnChangeStatsInGame?> onChangeStatsInGame { get; } = [];

        /// <summary>The rows of the enemies that have died, in order of death.</summary>
        public IReadOnlyList<Description> getListDieEnemy => listDieEnemy;

        public int GetStatsInGame(STATS_INGAME key) => statsInGame.GetValueOrDefault(key);

        /// <summary>Adds to a statistic, then calls its callback.</summary>
        public void SetStatsInGame(STATS_INGAME key, Entity entity, int value)
        {
            statsInGame[key] = GetStatsInGame(key) + value;
            onChangeStatsInGame.GetValueOrDefault(key)?.Invoke(entity);
        }

        public void AddStateInGameDieEnemy(Description description) => listDieEnemy.Add(description);

        public void Clear()
        {
            onChangeStatsInGame.Clear();
            listDieEnemy.Clear();
            statsInGame.Clear();
        }
    }
}
