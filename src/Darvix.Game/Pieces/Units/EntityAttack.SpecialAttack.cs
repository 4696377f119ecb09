using Darvix.Data;
using Darvix.Engine.Core;

namespace Darvix.Pieces;

public sealed partial class EntityAttack
{
    /// <summary>The cool-down of a unit's special attack. It starts when the unit is made.</summary>
    public sealed class SpecialAttack(Description description)
    {
        /// <summary>The game time of the last use.</summary>
        public double executionTime { get; set; } = Clock.Now;

        /// <summary>Negative once the cool-down is over.</summary>
        public float GetRemainedCoolTime() => (float)(description.specialAttackCoolTime - (Clock.Now - executionTime));

        public int GetRemainedCoolTimePercent() =>
            description.specialAttackCoolTime == 0
                ? 0
                : (int)(Math.Max(0, GetRemainedCoolTime()) * 100 / description.specialAttackCoolTime);

        public void Restart() => executionTime = Clock.Now;

        /// <summary>Takes seconds off the wait; negative seconds lengthen it, up to the whole cool time.</summary>
        public void Shorten(float seconds)
        {
            var remaining = Math.Max(0, GetRemainedCoolTime()) - seconds;
            executionTime = Clock.Now - Math.Max(0, description.specialAttackCoolTime - remaining);
        }
    }
}
