using Darvix.Engine.Objects;
using Darvix.UI;

namespace Darvix.Screens.Modes;

/// <summary>The picture of a currency or an accessory.</summary>
public static class RewardIcon
{
    /// <summary>Shows the icon of the main table's row of that name; without such a row the sprite stays as it is.</summary>
    public static void SetRewardIcon(this SceneObject root, string path, string rewardName)
    {
        if (Instance.descriptionManager.GetByName(rewardName) is { } reward)
        {
            root.SetImage(path, reward.iconName);
        }
    }
}
