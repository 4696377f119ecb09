using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Engine.Routines;

namespace Darvix.Foundation;

/// <summary>Delayed calls that outlive the object that asked for them, but not its scene.</summary>
public static class Coroutiner
{
    private static readonly RunLocal<ComponentCoroutiner> instance =
        new(() => new SceneObject(nameof(Coroutiner)) { IsPersistent = true }.Add<ComponentCoroutiner>());

    public delegate void Delegate();

    public static ComponentCoroutiner GetInstance() => instance.Value;

    /// <summary>Runs <paramref name="d"/> once after <paramref name="t"/> seconds, and never in this step.</summary>
    public static void CallDelayed(float t, Delegate d) => GetInstance().Run(CallDelegateDelayed(t, d));

    public static IEnumerator<Wait> CallDelegateDelayed(float t, Delegate d)
    {
        var scene = Stage.Current.SceneSerial;
        yield return Wait.Seconds(t);

        // After a restart, the managers that the call would act on are gone.
        if (Stage.Current.SceneSerial == scene)
        {
            d();
        }
    }
}
