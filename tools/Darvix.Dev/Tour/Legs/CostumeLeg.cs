/*
 * Sets up a wardrobe in the save, then visits the costume screen as it opens, with an item held
 * and with the head slot chosen, and last the two information popups.
 */
using Darvix.Dev.Driver;
using Darvix.Screens.Lobby;

namespace Darvix.Dev.Tour;

/// <summary>The costume screen of a player with a few accessories, and the popups about them.</summary>
public sealed class CostumeLeg : TourLeg
{
    private const int Beret = 821102;
    private const int Earrings = 821201;
    private const int Locket = 822101;
    private const int Wand = 823102;
    private const int Boots = 825101;
    private const int KindWord = 901001;

    protected override GameDriver Start(string language) => GameDriver.AtLobby(language: language, saved: player =>
    {
        // The beret is listed three times and so gets three calls of AddPoint, the others one
        // each.
        foreach (var id in (int[])[Beret, Beret, Beret, Earrings, Locket, Wand, Boots])
        {
            player.Wardrobe.AddPoint(id);
        }

        // The wand is owned but not worn, which leaves it to be picked up in the walk.
        player.Wardrobe.Worn.AddRange([Beret, Locket, Boots]);
        player.MessageBox.Add(KindWord);
    });

    protected override void Walk()
    {
        Game.Tap("goBuff/Foot/button").Tap("ok").Tap("btnCostume");
        Visit<UIWindowGameCostume>(settle: 2);
        Game.Tap($"I{Wand}/item");
        Visit<UIWindowGameCostume>("held");
        Game.Tap("Slot/head/button");
        Visit<UIWindowGameCostume>("head");
        Game.Tap("Slot/head/information");
        Visit<UIWindowGameItemInformation>();
        // This item is not among those given above, and its tap leads to the rough information
        // instead of the full one.
        Game.Back().Tap("I821101/item");
        Visit<UIWindowGameItemInformationRough>();
    }
}
