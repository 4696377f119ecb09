/*
 * Checks the present bubbles of the lobby, along with the message box's list of words held. The
 * tests compare three views of a present: the bubble on screen, the user's lists (listPresent for
 * ordinary ones, listPresentAds for videos) and the requests recorded by the transport. Server
 * time is skipped forward to make a successor due, and a trip to the hub and back counts as a new
 * visit. Waits before a tap give the bubbles time to pop in. AssertMatchesBackend then compares
 * the client with the simulated backend.
 */
using System.Globalization;
using Darvix.App;
using Darvix.Backend.State;
using Darvix.Dev.Driver;
using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Widgets;
using Darvix.Platform.Online;
using Darvix.Screens.Lobby;
using Darvix.Tests.Game.World;
using Vantrel.Application;
using PresentRow = Vantrel.Present.Description;

namespace Darvix.Tests.Game.Screens.Lobby;

public class PresentTests
{
    private const string Bubbles = "goPresent/button";
    /// <summary>
    /// Put into slot 1 so that a gem present is certain to be among the bubbles, whatever the other
    /// slots hold.
    /// </summary>
    private const int GemPresent = 1004;

    /// <summary>
    /// The five sound names end in 01 to 05; the format 00 pads the number to two digits.
    /// </summary>
    private static readonly string[] Pongs = [.. Enumerable.Range(1, 5).Select(take => $"SFX/sfx_appearingBlocks{take:00}")];

    /// <summary>The message box lists each kind word held once, however often it is opened, and says when it holds none.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheMessageBoxListsTheWordsHeldOnceOrSaysItIsEmpty(int held)
    {
        const int KindWord = 901001;
        using var game = GameDriver.AtLobby(saved: player =>
        {
            for (var word = 0; word < held; word++)
            {
                player.MessageBox.Add(KindWord);
            }
        });

        game.Tap("UIWindowGamePersona/goMessage/btnMessage").WaitFor<UIWindowGameMessageBox>();
        // The second opening is the one that is checked, since rows added again to an uncleared
        // list would show there.
        game.Back().Tap("UIWindowGamePersona/goMessage/btnMessage").Step();

        Assert.Equal(held == 0, game.Shows("UIWindowGameMessageBox/empty"));
        // Two words of one kind still make a single row, named after the kind's id.
        Assert.Equal(held == 0 ? 0 : 1, game.All($"UIWindowGameMessageBox/m_{KindWord}").Count());
    }

    /// <summary>The bubbles fade in together and pop in one after another, each without an amount or a caption.</summary>
    [Fact]
    public void TheBubblesFadeInTogetherAndPopInOneAfterAnother()
    {
        using var game = GameDriver.AtLobby();
        // The group is caught as soon as it shows, while its fade is still running; a later look
        // could find it fully opaque.
        var group = game.WaitUntil(() => game.Shows("goPresent")).Find("goPresent");
        var (fade, popIns) = (group.Widget!, group.Children.Select(slot => slot.Child("pTween").Transform).ToList());
        Assert.True(fade.Alpha < 1);

        // The step at which each bubble begins to grow.
        var starts = new int?[popIns.Count];
        for (var step = 0; step < 3 * Clock.StepsPerSecond; step++)
        {
            for (var index = 0; index < popIns.Count; index++)
            {
                // The ??= keeps the first step at which the scale is above zero and leaves null
                // until then, so later steps do not overwrite a start.
                starts[index] ??= popIns[index].LocalScale.X > 0 ? step : null;
            }

            game.Step();
        }

        // Bubbles that never started drop out as null and equal starts merge. Starts of 0, 6, 12
        // and 12, for example, would give 3 instead of 4 and fail.
        Assert.Equal(popIns.Count, starts.OfType<int>().Distinct().Count());
        Assert.All(popIns, popIn => Assert.Equal(Vector3.One, popIn.LocalScale));
        Assert.Equal(1, fade.Alpha);
        Assert.Empty(game.All("goPresent/effect").Concat(game.All("goPresent/button/Label")));
    }

    [Fact]
    public void APresentPaysOnceAndItsSuccessorComesLater()
    {
        // Starting without hearts or gems lets the payment be read as the sum of both labels,
        // whichever kind the first present turns out to be.
        using var game = GameDriver.AtLobby(hearts: 0, gems: 0, saved: player => player.Presents.Ordinary[1] = player.Presents.Ordinary[1] with { Id = GemPresent });
        var amount = Instance.presentManager.Mystery[game.User.getPresents.listPresent[0].id].Value;
        // The heights are sorted, so this fixes which four are used but not which slot has which.
        Assert.Equal([-25, -10, 25, 50], game.Find("goPresent").Children.Select(slot => slot.Transform.LocalPosition.Y).Order());

        var bubble = game.Wait(2).Find("present0/button");
        var kinds = game.User.getPresents.listPresent.Select(present => Instance.presentManager.Mystery[present.id].type).ToList();
        // The icons of slots 0, 1 and 3 are compared with their kinds, and slot 2 is left out on
        // both sides.
        Assert.Equal(
            kinds.Where((_, index) => index != 2).Select(kind => kind == PresentRow.TYPE.Gem ? "tex_IconGem" : "IconHeart"),
            ((int[])[0, 1, 3]).Select(index => game.Find($"present{index}/button/icon").Require<Sprite>().Image));
        Assert.Contains(PresentRow.TYPE.Gem, kinds);
        Assert.False(Sounds.Heard(Pongs));
        // The second tap goes to the same place by position, since the burst bubble can no longer
        // be found by its path. The single "open" request below shows that it pays nothing more.
        game.Tap(bubble).TapAt(GameDriver.PlaceOf(bubble.HitArea!));
        Assert.Equal($"+{amount}", game.TextOf("present0/effect"));

        // The bubble bursts at once, with a sound, and its amount rises from where it was.
        var effect = game.Find("present0/effect").Transform;
        Assert.Equal((true, false), (Sounds.Heard(Pongs), game.Shows("present0/button")));
        Assert.True(game.Wait(0.5).Shows("present0/effect") && effect.LocalPosition.Y > 0);
        game.Wait(2.5);

        Assert.Single(game.Transport.SentAs("open"));
        // One of the two labels is still 0, so their sum is the amount paid.
        Assert.Equal(
            amount,
            int.Parse(game.TextOf("wealth/heart"), CultureInfo.InvariantCulture)
                + int.Parse(game.TextOf("wealth/gem"), CultureInfo.InvariantCulture));
        Assert.Equal(3, game.All(Bubbles).Count());
        // The successor of slot 0 is looked for only after four minutes and a new visit, while
        // three bubbles remain until then.
        game.AssertMatchesBackend().Skip(TimeSpan.FromMinutes(4)).ToHub().Tap("UIWindowGameInPersona/back").Find("present0/button");
    }

    [Fact]
    public void PremiumPresentsComeFirst()
    {
        using var game = GameDriver.AtTitle();
        var now = ServerTime.GetUnixTime();
        // The relaunch gives the save a premium period of 600 seconds from the server's present
        // time, long enough for both taps.
        game.Relaunch(player => player.Premium = new PremiumPeriod(now, 600)).WaitForLobby();
        (int Premium, int Ordinary) Opened() => (game.Transport.SentAs("openex").Count, game.Transport.SentAs("open").Count);

        // The first tap on slot 1 sends "openex", the premium request, and no ordinary one.
        game.Wait(2).Tap("present1/button").Wait(4);
        Assert.Equal((1, 0), Opened());

        // With the premium present gone, the same slot now holds the ordinary one, so this tap
        // raises the second count.
        game.Tap("present1/button").AssertMatchesBackend();
        Assert.Equal((1, 1), Opened());
    }

    /// <summary>
    /// The video bubble pays only for a whole video, and says nothing of a skipped one. Its slot then takes the ordinary present
    /// once that is due, without the video's caption: at the reward's OK, or else at the next visit. A skipped video is offered
    /// again after that, a watched one not before its successor is due.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheVideoBubblePaysOnlyForAWholeVideo(bool watched)
    {
        using var game = GameDriver.AtLobby(gems: 0);
        // Opening the ordinary present frees slot 2, which the video bubble then takes.
        game.Wait(2).Tap("present2/button");
        // The gems are read only after the reply, because the ordinary present may itself have
        // paid some. What is added later then comes from the video.
        var gems = game.WaitForReplies().User.getWealth.gem;
        var amount = Instance.presentManager.Mystery[game.User.getPresents.listPresentAds[2].id].Value;
        Assert.Equal($"< {game.Text("ad")} >", game.Wait(4).TextOf("present2/button/Label"));

        game.Tap("present2/button");
        Assert.True(Sounds.Heard(Pongs));
        // The extra second puts the clock past the opening time: a present that opens in 180
        // seconds gives a skip of 181.
        var due = TimeSpan.FromSeconds(game.User.getPresents.listPresent[2].open - ServerTime.GetUnixTime() + 1);
        if (watched)
        {
            game.Find("UIWindowGameGetReward/ok");
            Assert.False(game.Shows("present2"));
            // Time passes while the reward window is still open, so the ordinary present is
            // already due when OK is tapped, and OK alone has to place it.
            game.Skip(due).Tap("UIWindowGameGetReward/ok");
        }
        else
        {
            game.Tap("skip").Wait(1);
            Assert.False(game.HasDialog || game.Shows("present2"));
            // Without a reward window nothing refills the slot on the spot, so the due present is
            // fetched by a new visit.
            game.Skip(due).ToHub().Tap("UIWindowGameInPersona/back");
        }

        Assert.Equal($"{gems + (watched ? amount : 0)}", game.TextOf("wealth/gem"));
        game.Find("present2/button");
        Assert.False(game.Shows("present2/button/Label"));

        // Once that is opened, the video comes back only if it was not watched to its end.
        game.Tap("present2/button").WaitForReplies().Wait(3);
        Assert.Equal(!watched, game.AssertMatchesBackend().Shows("present2/button/Label"));
    }

    [Fact]
    public void AVideoThatFailsToPlaySaysSoAndPaysNothing()
    {
        using var game = GameDriver.AtTitle();
        // The video service is exchanged at the title and the game restarted, so that the lobby
        // which follows plays its videos through the failing one.
        game.Services = services => services with { Video = new FailingVideo() };
        game.Restart().WaitForLobby().Wait(2).Tap("present2/button").WaitForReplies().Wait(4);
        // Taken once the ordinary present of slot 2 has been paid, so the later comparison
        // concerns the video alone.
        var gems = game.TextOf("wealth/gem");

        Assert.Equal(game.Text("error_ad_res"), game.Tap("present2/button").Dialog.Message);
        game.Dialog.Ok().Wait(1);

        Assert.Equal((gems, false), (game.TextOf("wealth/gem"), game.Shows("present2")));
        // No purchase by video reaches the backend, which shows that the failure is handled before
        // any request for payment.
        Assert.Empty(game.Transport.SentAs("buybyad"));
    }

    /// <param name="due">Whether the ordinary present of the video's slot comes due before the restart.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUntouchedVideoBubbleOutlastsAChangeOfLanguageOrReturnsOnceItsSlotIsFree(bool due)
    {
        using var game = GameDriver.AtLobby(gems: 0);
        game.Wait(2).Tap("present2/button").WaitForReplies().Wait(4);
        Assert.Equal($"< {game.Text("ad")} >", game.TextOf("present2/button"));
        // The video's amount is noted before the language change restarts the game, for the sum at
        // the end.
        var video = Instance.presentManager.Mystery[game.User.getPresents.listPresentAds[2].id].Value;
        if (due)
        {
            game.Skip(TimeSpan.FromSeconds(game.User.getPresents.listPresent[2].open - ServerTime.GetUnixTime() + 1));
        }

        game.Tap("btnConfig").Tap("language").Tap("korean/select").Dialog.Yes().WaitForLobby().Wait(3);

        // The ordinary present of that slot, once due, is placed before the video; opening it frees the slot again.
        var gems = game.User.getWealth.gem;
        if (due)
        {
            Assert.False(game.Shows("present2/button/Label"));
            var ordinary = Instance.presentManager.Mystery[game.User.getPresents.listPresent[2].id];
            // Only a gem present raises the gem label; one of another kind adds 0 here. With 10
            // gems, a gem present of 5 and a video of 20, the final label would be 35.
            gems += ordinary.type == Vantrel.Present.Description.TYPE.Gem ? ordinary.Value : 0;
            game.Tap("present2/button").WaitForReplies().Wait(4);
        }

        Assert.Equal($"< {game.Text("ad")} >", game.TextOf("present2/button"));
        game.Tap("present2/button").Tap("UIWindowGameGetReward/ok").Wait(1);
        Assert.Equal($"{gems + video}", game.AssertMatchesBackend().TextOf("wealth/gem"));
    }

    [Fact]
    public void ShortListsAreRestoredOnceAVisit()
    {
        using var game = GameDriver.AtTitle();
        // Removing one of the video presents makes that list too short, which is what prompts the
        // "restore" request on entering the lobby.
        game.User.getPresents.listPresentAds.RemoveAt(3);
        // The prepared answer holds no presents, so the lists stay short after it. A single
        // request then proves that the same visit does not ask again.
        game.Transport.AnswerNext("""{"presents":{"listPresent":[]}}""", "restore");

        game.WaitForLobby().Wait(3);
        Assert.Single(game.Transport.SentAs("restore"));
        Assert.Empty(game.All(Bubbles));

        game.ToHub().Tap("UIWindowGameInPersona/back").Wait(3);
        // The next visit asks again, gets the backend's own answer this time, and all four bubbles
        // return.
        Assert.Equal(4, game.All(Bubbles).Count());
    }

    [Fact]
    public void AFifthBubbleWaitsForTheNextRefresh()
    {
        using var game = GameDriver.AtTitle();
        var lobby = game.Windows.Find<UIWindowGamePersona>()!;
        var group = lobby.Object.Child("goPresent");
        // The group has four slots, so a fifth bubble needs both a copied slot object and a
        // present with index 4.
        group.Children[0].Duplicate(group);
        game.User.getPresents.listPresent.Add(new() { index = 4, id = 1001 });

        Assert.Equal(4, game.WaitForLobby().Step(2).All(Bubbles).Count());
        // Entering the lobby placed four bubbles; the direct Refresh picks up the fifth at once.
        lobby.getPresents.Refresh();
        Assert.Equal(5, game.All(Bubbles).Count());
    }

    [Fact]
    public void ARefusedPresentEndsInARestart()
    {
        using var game = GameDriver.AtLobby();
        game.Transport.RefuseNext(3000, "open");

        // The refusal is told in a dialog, and its OK leads back to the launcher within one step.
        game.Wait(2).Tap("present0/button").Dialog.Ok().Step();

        Assert.True(Instance.IsLauncher);
    }

    /// <summary>
    /// Claims to be ready, so the bubble is offered, and then posts a failure to the stage instead
    /// of calling done inside Show.
    /// </summary>
    private sealed class FailingVideo : IRewardedVideo
    {
        public bool IsReady(string placement) => true;

        public void Show(string placement, Action<VideoResult> done) => Stage.Current.Post(() => done(VideoResult.Failed));
    }
}
