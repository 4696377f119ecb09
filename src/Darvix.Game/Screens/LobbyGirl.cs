using Darvix.Engine.Animation;
using Darvix.Engine.Objects;
using Darvix.Foundation;

namespace Darvix.Screens;

/// <summary>The girl who stands in the middle of the lobby's island.</summary>
public static class LobbyGirl
{
    /// <summary>Null until she has appeared, which is a while after the island has been loaded.</summary>
    public static SceneObject? Find() => Instance.worldManager.FindAboutPersona("propLobbyGirl01");

    /// <summary>Plays her entrance and puts the worn accessories on her.</summary>
    public static void Dress(SceneObject figure)
    {
        Trigger(figure, "StartPersona");
        Instance.userManager.getCostume.PutOnCostume(figure);
    }

    public static void ShowHair(SceneObject figure) => figure.Find("GirlHair")?.Active = true;

    public static void Trigger(SceneObject? figure, string trigger) =>
        SceneUtil.FindRecursively(figure, "cellAnimator")?.Get<Animator>()?.SetTrigger(trigger);
}
