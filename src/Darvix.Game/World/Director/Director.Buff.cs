using Darvix.Data;
using Darvix.Pieces;

namespace Darvix.World;

public sealed partial class Director
{
    /// <summary>What the accessories brought into a battle add up to, in per cent for each kind of buff.</summary>
    public sealed class Buff
    {
        private readonly Dictionary<Type, float> dicBuff = [];

        /// <summary>What a buff improves.</summary>
        public enum Type
        {
            HealthPoint = BuffKind.HealthPoint,
            NormalAttack = BuffKind.NormalAttack,
            StrongAttack = BuffKind.StrongAttack,
            CrashDamage = BuffKind.CrashDamage,
            DropDamage = BuffKind.DropDamage,
            MoveSpeed = BuffKind.MoveSpeed,
        }

        public float Get(Type type) => dicBuff.GetValueOrDefault(type);

        public void Initialize(EntityPersist.Additional? additional)
        {
            dicBuff.Clear();
            foreach (var item in (additional?.buffCostume ?? []).OfType<Vantrel.Costume.Item>())
            {
                foreach (var type in Enum.GetValues<Type>())
                {
                    dicBuff[type] = Get(type) + item.Buff((BuffKind)type);
                }
            }
        }
    }
}
