namespace Darvix;

public sealed partial class Director
{
    /// <summary>What the accessories brought into a battle add up to, in per cent for each kind of buff.</summary>
    public sealed class Buff
    {
        private readonly Dictionary<Type, float> dicBuff = [];

        /// <summary>What a buff improves.</summary>
        public enum Type
        {
            HealthPoint,
            NormalAttack,
            StrongAttack,
            CrashDamage,
            DropDamage,
            MoveSpeed,
        }

        public float Get(Type type) => dicBuff.GetValueOrDefault(type);

        public void Initialize(EntityPersist.Additional? additional)
        {
            dicBuff.Clear();
            foreach (var item in (additional?.buffCostume ?? []).OfType<Vantrel.Costume.Item>())
            {
                Add(Type.HealthPoint, item.buffHealthPoint);
                Add(Type.NormalAttack, item.buffNormalAttack);
                Add(Type.StrongAttack, item.buffStrongAttack);
                Add(Type.CrashDamage, item.buffCrashDamage);
                Add(Type.DropDamage, item.buffDropDamage);
                Add(Type.MoveSpeed, item.buffMoveSpeed);
            }
        }

        private void Add(Type type, float percent) => dicBuff[type] = Get(type) + percent;
    }
}
