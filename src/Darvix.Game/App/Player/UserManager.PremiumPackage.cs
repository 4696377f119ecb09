using System.Text.Json.Serialization;
using Darvix.App;

namespace Vantrel;

public sealed partial class UserManager
{
    /// <summary>The time for which the premium package was bought, in server seconds.</summary>
    public sealed class PremiumPackage : PlainRecord
    {
        public int start { get; set; }

        public int duration { get; set; }

        /// <summary>The seconds left.</summary>
        [JsonIgnore] public int period => Math.Max(0, start + duration - ServerTime.GetUnixTime());

        public static PremiumPackage Create() => new();
    }
}
