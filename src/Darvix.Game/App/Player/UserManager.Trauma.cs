using System.Text.Json.Serialization;
using Darvix.Data;

namespace Vantrel;

public sealed partial class UserManager
{
    /// <summary>The player's records against the traumas.</summary>
    public sealed class Trauma : IJsonOnDeserialized
    {
        /// <summary>The records as the backend sends them; empty once they are in <see cref="dicTrauma"/>.</summary>
        public List<User> listTrauma { get; set; } = [];

        /// <summary>The trauma being fought.</summary>
        public int openStar { get; set; } = TableRow.NoId;

        [JsonIgnore] public Dictionary<int, User> dicTrauma { get; } = [];

        [JsonIgnore] public Dictionary<int, User> getDicTrauma => dicTrauma;

        public void Initialize()
        {
            dicTrauma.Clear();
            foreach (var record in listTrauma)
            {
                SetTrauma(record.id, record);
            }

            listTrauma.Clear();
        }

        public User? GetTrauma(int id) => dicTrauma.GetValueOrDefault(id);

        public void SetTrauma(int id, User? record)
        {
            if (record is not null)
            {
                dicTrauma[id] = record;
            }
        }

        void IJsonOnDeserialized.OnDeserialized() => Initialize();

        /// <summary>The record against one trauma.</summary>
        public sealed class User
        {
            public int id { get; set; }

            /// <summary>The best score.</summary>
            public int score { get; set; }

            /// <summary>How often it was overcome.</summary>
            public int count { get; set; }

            /// <summary>The rewards not yet claimed.</summary>
            public int rewardcount { get; set; }
        }
    }
}
