using Darvix.Engine.Maths;

namespace Darvix.Engine.Animation;

/// <summary>The values of one channel over time, eased from key to key.</summary>
internal sealed class Keyframes((float Time, Vector3 Value)[] keys, Curve ease)
{
    public float Length => keys[^1].Time;

    public Vector3 At(float time, bool stepped = false)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                var (from, to) = (keys[Math.Max(0, i - 1)], keys[i]);
                return i == 0 || stepped
                    ? from.Value
                    : Vector3.Lerp(from.Value, to.Value, ease.Evaluate((time - from.Time) / (to.Time - from.Time)));
            }
        }

        return keys[^1].Value;
    }
}
