using Darvix.Engine.Core;

namespace Darvix.App;

/// <summary>Ties a late answer to the scene that asked for it.</summary>
public static class ThisScene
{
    /// <summary>A callback that does nothing after a restart, when the managers that it would act on are gone.</summary>
    public static Action<T> Only<T>(Action<T> callback)
    {
        var scene = Stage.Current.SceneSerial;
        return answer =>
        {
            if (Stage.Current.SceneSerial == scene)
            {
                callback(answer);
            }
        };
    }
}
