using System.Text.Json.Serialization;
using Darvix.Data;

namespace Vantrel;

public sealed partial class UserManager
{
    /// <summary>The player's way through the galaxy.</summary>
    public sealed class Galaxy : IJsonOnDeserialized
    {
        /// <summary>What the galaxy screen must ask the backend for next.</summary>
        public enum STATE
        {
            VALID,
            REFRESH,
            RESTORE,
        }

        /// <summary>The cleared stars as the backend sent them. Later clears show in <see cref="galaxyStars"/> alone.</summary>
        public List<Star> clearStars { get; set; } = [];

        /// <summary>How often the whole galaxy has been completed.</summary>
        public int clearCount { get; set; }

        /// <summary>The star being played.</summary>
        [JsonIgnore] public int openStar { get; set; } = TableRow.NoId;

        [JsonIgnore] public STATE state { get; set; } = STATE.RESTORE;

        /// <summary>A star for each row of the galaxy table, in its order.</summary>
        [JsonIgnore] public OrderedDictionary<int, Star> galaxyStars { get; } = [];

        [JsonIgnore] public OrderedDictionary<int, Star> getStars => galaxyStars;

        [JsonIgnore] public bool IsRefreshable => GetClearStarCount() >= Instance.galaxyManager.Number("refresh");

        public void Initialize()
        {
            state = STATE.VALID;
            galaxyStars.Clear();
            foreach (var row in Instance.galaxyManager.galaxy.Values)
            {
                galaxyStars[row.id] = new Star { id = row.id, description = row };
            }

            foreach (var cleared in clearStars)
            {
                closeStar(cleared.id, cleared.clearState);
            }
        }

        public int GetClearStarCount() => galaxyStars.Values.Count(star => star.isClear);

        public bool isClearStar(int id) => galaxyStars.GetValueOrDefault(id) is { isClear: true };

        public void closeStar(int id, Star.STATE state) => galaxyStars.GetValueOrDefault(id)?.clearState = state;

        void IJsonOnDeserialized.OnDeserialized() => Initialize();

        /// <summary>One star, and how it was cleared.</summary>
        public sealed class Star : ModeStar
        {
            private static readonly Vantrel.Galaxy.Description NoRow = new();

            [JsonIgnore] public Vantrel.Galaxy.Description description { get; init; } = NoRow;
        }
    }
}
