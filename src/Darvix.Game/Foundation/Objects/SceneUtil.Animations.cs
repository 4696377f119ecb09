using Darvix.Data;
using Darvix.Engine.Animation;
using Darvix.Engine.Content;
using Darvix.Engine.Core;

namespace Darvix.Foundation;

public static partial class SceneUtil
{
    /// <summary>A unit's own body animations if it has any, or else those of its class.</summary>
    public static AnimatorController? AnimationsOf(Description unit) =>
        Resources.Find<AnimatorController>(RESOURCE_PATH_ANIMATION_BASIC_CONTROL + unit.name)
        ?? LoadAnimationControllerFromResource(unit.type, unit.strUnitType);

    /// <summary>The body animations of a unit's kind and class.</summary>
    public static AnimatorController? LoadAnimationControllerFromResource(Description.Type type, string name)
    {
        var folder = type switch
        {
            Description.Type.Unit => RESOURCE_PATH_ANIMATION_BASIC_CONTROL,
            Description.Type.Trauma => RESOURCE_PATH_ANIMATION_TRAUMA_CONTROL,
            Description.Type.Supporter => RESOURCE_PATH_ANIMATION_SUPPORTER_CONTROL,
            _ => null,
        };
        if (folder is null)
        {
            Log.Error("not support RuntimeAnimatorController.");
            return null;
        }

        return Resources.Load<AnimatorController>(folder + name);
    }
}
