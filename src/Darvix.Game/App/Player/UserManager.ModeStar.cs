using System.Text.Json.Serialization;

namespace Vantrel;

public sealed partial class UserManager
{
    /// <summary>What a galaxy star and a constellation star share: which star it is, and how it was cleared.</summary>
    public abstract class ModeStar
    {
        public int id { get; set; }

        public STATE clearState { get; set; }

        [JsonIgnore] public bool isClear => clearState != STATE.NONE;

        /// <summary>How a star was cleared, in the numbers that the backend sends.</summary>
        public enum STATE
        {
            NONE,
            BLUE,
            RED,
            REWARD,
        }
    }
}
