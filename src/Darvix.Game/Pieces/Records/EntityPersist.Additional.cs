using Vantrel.Costume;

namespace Darvix.Pieces;

public sealed partial class EntityPersist
{
    /// <summary>What the player brings into a battle. It is put into a world file after reading and never saved.</summary>
    public sealed class Additional
    {
        /// <summary>The worn items whose buff is running.</summary>
        public List<Item>? buffCostume { get; set; } = [];
    }
}
