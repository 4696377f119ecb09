using Darvix.Backend.State;

namespace Darvix.Dev.Driver;

/// <summary>Gives a stored player what would take many battles to win.</summary>
internal static class PlayerSetup
{
    public static Player Wear(this Player player, int item, int points = 1)
    {
        player.Wardrobe.Items.Add(new OwnedItem { Id = item, Points = points });
        player.Wardrobe.Worn.Add(item);
        return player;
    }

    public static Player Hold(this Player player, int message, int tokens)
    {
        player.MessageBox.Kinds.Add(new MessageKind { Id = message, Value = tokens });
        return player;
    }
}
