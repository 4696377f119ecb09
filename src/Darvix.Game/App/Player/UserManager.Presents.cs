using System.Text.Json.Serialization;
using Darvix.App;

namespace Vantrel;

public sealed partial class UserManager
{
    /// <summary>The presents that wait for the player.</summary>
    public sealed class Presents : PlainRecord
    {
        public List<Present> listPresent { get; set; } = [];

        /// <summary>Those for watching a video: the store's, the constellation's and the lobby's.</summary>
        public List<Present> listPresentAds { get; set; } = [];

        /// <summary>Those of the premium package.</summary>
        public List<Present> listPresentEx { get; set; } = [];

        public static Presents Create() => new();

        /// <summary>One present.</summary>
        public sealed class Present
        {
            /// <summary>Its place in its list.</summary>
            public int index { get; set; } = -1;

            /// <summary>Its row in the present table.</summary>
            public int id { get; set; }

            /// <summary>The server time from which it can be opened.</summary>
            public int open { get; set; }

            public int start { get; set; }

            [JsonIgnore] public bool IsOpenable => ServerTime.GetUnixTime() >= open;
        }
    }
}
