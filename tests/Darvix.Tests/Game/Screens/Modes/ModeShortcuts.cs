using Darvix.Dev.Driver;
using Darvix.Pieces;
using Darvix.Screens.Modes;
using Vantrel.Application;

namespace Darvix.Tests.Game.Screens.Modes;

/// <summary>Ways to reach the end of a battle or of the galaxy without playing there.</summary>
internal static class ModeShortcuts
{
    public static List<Entity> Squad => Instance.worldManager.entities.getListUnits.FindAll(unit => unit.IsMine() && !unit.IsDead());

    public static List<Vantrel.Galaxy.Description> Stars => [.. Instance.galaxyManager.galaxy.Values];

    extension(GameDriver game)
    {
        public GameDriver InBattle() => game.ToHub().TapStar("star_01").StartBattle().WaitForSquad();

        public GameDriver WaitForSquad() => game.WaitUntil(() => Squad.Count > 0).Wait(1);

        public GameDriver Win()
        {
            Instance.worldManager.director.Cut();
            return game;
        }

        public GameDriver Lose()
        {
            Squad.ForEach(unit => unit.comLife?.HP = 0);
            return game.Step();
        }

        /// <summary>A second exit would arrive within this time, and leave the wait window up.</summary>
        public void AssertRestsAtHub()
        {
            game.WaitForHub().Wait(6);
            Assert.IsType<UIWindowGameGalaxy>(game.Windows.GetLastStackWindow());
        }
    }
}
