using System.Text.Json.Serialization;
using Darvix.Data;

namespace Vantrel;

public sealed partial class UserManager
{
    /// <summary>The constellation that the player is working on.</summary>
    public sealed class Constellation : IJsonOnDeserialized
    {
        // The reward star and the refresh star.
        private const int StarsWithoutStage = 2;

        /// <summary>What the constellation screen must ask the backend for next.</summary>
        public enum STATE
        {
            VALID,
            REFRESH,
            COMPLETE,
            COMPLETE_BY_HEART,
            COMPLETE_BY_MESSAGE,
            REFRESH_BY_GEM,
            REFRESH_BY_AD,
            RESTORE,
        }

        public int completeCount { get; set; }

        /// <summary>Its row in the constellation table.</summary>
        public int id { get; set; } = TableRow.NoId;

        public List<Star> stars { get; set; } = [];

        public int round { get; set; }

        /// <summary>The stage being played.</summary>
        [JsonIgnore] public int openStar { get; set; } = TableRow.NoId;

        [JsonIgnore] public STATE state { get; set; } = STATE.RESTORE;

        /// <summary>The number of cleared stars.</summary>
        [JsonIgnore] public int getCompleteValue => stars.Count(star => star.isClear);

        [JsonIgnore] public bool IsRefreshable => getCompleteValue >= Row?.intCompleteValue;

        [JsonIgnore] public bool IsCompletable => getCompleteValue >= Row?.intNumberOfStar - StarsWithoutStage;

        private Vantrel.Constellation.Description? Row => Instance.constellationManager.constellation.GetValueOrDefault(id);

        public void closeStar(int id, Star.STATE clearState) => stars.Find(star => star.id == id)?.clearState = clearState;

        void IJsonOnDeserialized.OnDeserialized() => state = STATE.VALID;

        /// <summary>One star, and how it was cleared.</summary>
        public sealed class Star : ModeStar
        {
            public bool isReward { get; set; }

            public bool isRefresh { get; set; }
        }
    }
}
