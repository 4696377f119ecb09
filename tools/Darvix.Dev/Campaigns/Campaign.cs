/*
 * Plays one guest account through the galaxy, the constellations and the traumas, in that order,
 * and yields a Conquest for each map won. The method for each mode picks a star, lets Conquer
 * fight for it, and then checks the player's state, so that a win that was not recorded stops the
 * run at once with a DevException. Conquer does the chores before each try to have enough hearts.
 * Everything acts on the one GameDriver that the constructor starts and Dispose closes.
 */
using Darvix.Data;
using Darvix.Dev.Commands;
using Darvix.Dev.Driver;
using Darvix.Engine.Core;
using Darvix.Screens.Modes;
using Vantrel;
using Vantrel.Application;

namespace Darvix.Dev.Campaigns;

/// <summary>A new player's way through every map that the tables hold. It reads the game's state, and changes it by taps alone.</summary>
public sealed class Campaign : IDisposable
{
    /// <summary>The bot wins every map half of the time, so this many losses in a row are a dead end.</summary>
    private const int MostTries = 12;

    private const string TakeReward = "UIWindowGameGetReward/ok";

    private readonly Chores chores;

    public Campaign(int seed)
    {
        Game = GameDriver.AtLauncher(seed: seed).Tap("btnGuest").WaitForLobby();
        chores = new Chores(Game);
        // CampaignCommand compares this with the number of conquests, so it has to count what Play
        // yields. A star without a stage only hands out a reward and is left out, as is a trauma
        // that is not enabled.
        MapCount = Instance.galaxyManager.galaxy.Values.Count(star => GalaxyStars.StageOf(star) is not null)
            + Instance.constellationManager.constellation.Values.Sum(figure => figure.intCompleteValue)
            + Traumas.Count(trauma => trauma.enable);
    }

    public GameDriver Game { get; }

    public int MapCount { get; }

    private static List<Vantrel.Trauma.Description> Traumas => [.. Instance.traumaManager.Trauma.Values];

    private static Mode GalaxyMode => new("btnGalaxy", Instance.galaxyManager.Number(Mode.CostVariable));

    private static Mode ConstellationMode => new("btnConstellation", Instance.constellationManager.Number(Mode.CostVariable));

    private static Mode TraumaMode => new("btnPlanet", Instance.traumaManager.Number(Mode.CostVariable));

    private UserManager User => Game.User;

    /// <summary>Plays on as the result is enumerated.</summary>
    /// <exception cref="DevException">A dead end, or a state that differs from a fresh login's.</exception>
    public IEnumerable<Conquest> Play()
    {
        // Concat is lazy: a mode starts only when the one before it has been enumerated to its
        // end, its closing checks included.
        foreach (var conquest in PlayGalaxy().Concat(PlayConstellations()).Concat(PlayTraumas()))
        {
            yield return conquest;
        }

        chores.Do(heartsNeeded: 0);
        var changes = PlayerSummary.Of(User).ToHashSet();
        // What remains is each entry that just one of the two summaries holds, so a lost entry
        // counts as much as a new one. The first summary is already a set before the restart and
        // cannot follow the new login.
        changes.SymmetricExceptWith(PlayerSummary.Of(Game.Restart().WaitForLobby().User));
        Expect(changes.Count == 0, $"A restart has changed the player: {string.Join("; ", changes)}");
    }

    public void Dispose() => Game.Dispose();

    private static void Expect(bool holds, string deadEnd)
    {
        if (!holds)
        {
            throw new DevException(deadEnd);
        }
    }

    private IEnumerable<Conquest> PlayGalaxy()
    {
        var stars = Instance.galaxyManager.galaxy.Values.ToList();
        var restart = stars.Single(star => star.starID == StarRow.RefreshStar);
        while (!User.getGalaxy.IsRefreshable)
        {
            // Must come before IsOpen, which goes by what the screen shows.
            Enter(GalaxyMode);
            var star = stars.Find(star => star != restart && IsOpen(star.name)) ?? throw new DevException("No star of the galaxy is open.");
            if (GalaxyStars.StageOf(star) is { } stage)
            {
                yield return Conquer(GalaxyMode, star.name, stage.starMapDescription);
            }
            else
            {
                Game.TapStar(star.name).Tap(TakeReward).AssertMatchesBackend().Wait(1);
            }

            // Also keeps the loop from running for ever, as a star that stayed uncleared could be
            // picked again on each pass.
            Expect(User.getGalaxy.isClearStar(star.id), $"{star.name} has not been cleared.");
        }

        Enter(GalaxyMode).TapStar(restart.name).Tap("btnRefresh").Dialog.Yes().AssertMatchesBackend().Wait(1);
        Expect(User.getGalaxy.clearCount == 1 && IsOpen(stars[0].name), "The galaxy has not begun again.");
    }

    private IEnumerable<Conquest> PlayConstellations()
    {
        var table = Instance.constellationManager;
        // The counter is also the completeCount that the player must have at the end of the pass.
        for (var completed = 1; completed <= table.constellation.Count; completed++)
        {
            Enter(ConstellationMode);
            var figure = table.constellation[User.getConstellation.id].name;
            var stars = Instance.extraWorldManager.constellation.getStars.Keys.Zip(User.getConstellation.stars).ToList();
            // Names and the player's stars are paired by position, and the last two are no
            // battles: one pays the reward, the other completes the figure. Of nine stars, the
            // first seven are fought for, and stars[7] and stars[8] are tapped afterwards.
            var stages = stars.SkipLast(2).ToDictionary(star => star.First, star => table.stage[star.Second.id]);
            while (stages.Count > 0)
            {
                var star = stages.Keys.FirstOrDefault(IsOpen) ?? throw new DevException($"No star of {figure} is open.");
                yield return Conquer(ConstellationMode, star, stages[star].MapDescription);
                // Ends the loop in time, and keeps a star that has been won from being chosen
                // again.
                stages.Remove(star);
            }

            Game.TapStar(stars[^2].First).Tap(TakeReward).TapStar(stars[^1].First).AssertMatchesBackend().Wait(1);
            Expect(User.getConstellation.completeCount == completed, $"{figure} has not been completed.");
        }
    }

    private IEnumerable<Conquest> PlayTraumas()
    {
        // Index comes before Where, so a position counts the disabled traumas too, as the entry
        // names require. The names run backwards: of five traumas, position 0 is B_5 and position
        // 4 is B_1.
        foreach (var (position, trauma) in Traumas.Index().Where(entry => entry.Item.enable))
        {
            var entry = $"B_{Traumas.Count - position}";
            yield return Conquer(TraumaMode, entry, trauma.descriptionMap);
            Game.Tap($"{entry}/moon").Tap(TakeReward).AssertMatchesBackend();
            Expect(User.getTrauma.GetTrauma(trauma.id) is { count: 1, rewardcount: 0 }, $"{trauma.name} has not paid its reward.");
        }
    }

    private bool IsOpen(string star) => Game.Shows($"{star}/effect");

    /// <summary>
    /// Goes to the hub in either case, and opens the tab only if its background is not showing yet.
    /// </summary>
    private GameDriver Enter(Mode mode) => Game.ToHub().Shows($"{mode.Tab}/Background") ? Game : Game.OpenTab(mode.Tab);

    /// <summary>
    /// The tries and the minutes waited add up over lost battles as well, while the seconds and
    /// buffs are those of the winning battle alone.
    /// </summary>
    private Conquest Conquer(Mode mode, string star, int mapId)
    {
        var level = Instance.descriptionManager.getDicDescriptions[mapId].strMapData;
        var waited = TimeSpan.Zero;
        for (var tries = 1; tries <= MostTries; tries++)
        {
            waited += chores.Do(mode.Cost ?? 0);
            Enter(mode).TapStar(star).StartBattle();
            // Taken once the battle has started and before it is fought, so a buff that runs out
            // on the way still counts.
            var (start, buffs) = (Clock.Now, User.getCostume.getSlot.Values.Count(item => item.IsBuffRunning));
            // The result has to be read here, before LeaveResult closes the screen that shows it.
            var isWon = Game.FightBattle().Shows("victory");
            var seconds = Clock.Now - start;
            Game.LeaveResult().AssertMatchesBackend();
            if (isWon)
            {
                var wealth = User.getWealth;
                return new(level, tries, seconds, buffs, waited.TotalMinutes, wealth.heart, wealth.gem, User.getMessageBox.count);
            }
        }

        throw new DevException($"{level} was lost {MostTries} times in a row.");
    }

    private sealed record Mode(string Tab, int? Cost)
    {
        public const string CostVariable = "playHeart";
    }
}
