/*
 * Checks how backend actions treat replies, from the scripted answer of a test transport to the
 * callbacks, the token, the clock and the restart after a failure. A test prepares the transport
 * first, sends the action built by OpenPresent, and lets the game run until the reply has been
 * dealt with. The last test leaves the game's backend aside and exercises the worker transport on
 * its own.
 */
using Darvix.App;
using Darvix.Dev.Commands;
using Darvix.Dev.Driver;
using Darvix.Foundation;
using Darvix.Platform.Online;
using Vantrel.Application;
using static Darvix.App.AWSManager;

namespace Darvix.Tests.Game.App;

public class BackendActionTests
{
    /// <summary>
    /// Builds a new action at each use, so two sends in one test do not share an object.
    /// </summary>
    private static BackendAction OpenPresent => new(lambda_PATTERN.present, "open") { ["index"] = 0 };

    [Theory]
    [InlineData("""{"errorMessage":3011,"wealth":{"gem":999}}""", "3011")]
    [InlineData("[1]", ": 1")]
    public void AFailureAppliesNothingAndEndsInARestart(string reply, string ending)
    {
        using var game = GameDriver.AtLobby();
        // The first failure carries a wealth of 999 next to its error code, to show that data in a
        // failed reply is ignored. The second reply is valid JSON but no object.
        game.Transport.AnswerNext(reply, "open");

        OpenPresent.SendAndWait(_ => Assert.Fail("A failed action was applied."));

        Assert.EndsWith(ending, game.Dialog.Message);
        Assert.False(game.Windows.IsShown(WINDOW_GAME_WAIT));
        game.Dialog.Ok().WaitUntil(() => Instance.IsLauncher);
    }

    [Fact]
    public void AnyReplyMayReplaceTheTokenButOnlyALoginSetsTheClock()
    {
        using var game = GameDriver.AtTitle();
        var codes = new List<int>();
        game.Transport.AnswerNext("""{"errorMessage":3000,"token":"next","servertime":5}""");

        // With a callback for failures the codes go to the caller, and no dialog appears, as the
        // end of the test checks.
        OpenPresent.Send(_ => { }, codes.Add);
        game.WaitForReplies();
        OpenPresent.Send(_ => { }, codes.Add);
        game.WaitForReplies();

        // The second request carries the token of the first reply. Had that reply's servertime of
        // 5 been taken over, the clock would be back near 1970 instead of at the present.
        Assert.Equal("next", $"{game.Transport.Sent[^1]["token"]}");
        Assert.Equal([3000, 2100], codes);
        Assert.Equal(TimeUtil.UnixTime(), ServerTime.GetUnixTime());
        Assert.False(game.HasDialog);
    }

    [Fact]
    public void AReplyThatOutlivesARestartDoesNothing()
    {
        using var game = GameDriver.AtLobby();
        game.Transport.Delay = 5;
        OpenPresent.Send(_ => Assert.Fail("The reply reached a scene that has gone."));
        // Set back before the restart, so that only the present's reply is late and the new run's
        // own calls are not held up.
        game.Transport.Delay = 0;

        Instance.Restart();

        game.Step().WaitForGame().AssertMatchesBackend();
    }

    [Fact]
    public void ARewardThatTheGameFailsToMirrorIsNoticed()
    {
        using var game = GameDriver.AtTitle();

        // The empty callback leaves out what the game should do with the reward, so backend and
        // game now differ. This proves that AssertMatchesBackend, which other tests rely on, can
        // fail.
        OpenPresent.Send(_ => { });

        Assert.Contains("present 0", Assert.Throws<DevException>(game.AssertMatchesBackend).Message);
    }

    [Fact]
    public void TheWorkerCallsInOrderOffTheMainThreadAndAnswersInAStep()
    {
        using var game = GameDriver.Bare();
        using var gate = new ManualResetEventSlim();
        var answers = new List<string>();
        using (var transport = new WorkerTransport())
        {
            // A call on the main thread would wait here in vain.
            transport.Send("", () => gate.Wait(TimeSpan.FromMinutes(1)) ? "first" : "blocked", Note);
            transport.Send("", () => throw new IOException("second"), Note);
            transport.Send("", () => "third", Note);
            // Opened only after all three calls are queued, which shows that Send returns while
            // the first is still waiting.
            gate.Set();
        }

        // The calls have ended with the block, but their answers wait for a step of the game. The
        // exception arrives as a failure in its place in the order and does not stop the third
        // call.
        Assert.Empty(answers);
        game.Step();
        Assert.Equal(["first", "second", "third"], answers);

        void Note(CloudResult result) => answers.Add(result.Failure?.Message ?? result.Payload);
    }
}
