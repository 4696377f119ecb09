/*
 * Breaks the connection, the replies or the local database and checks what the player is told and
 * whether the game recovers. A test scripts the transport or damages the file, then starts or
 * restarts the game and follows the dialogs. A scripted failure is used up by one call, so the run
 * after it can succeed with the same driver.
 */
using Darvix.App;
using Darvix.Desktop;
using Darvix.Dev.Driver;

namespace Darvix.Tests.Game.App;

public class ConnectionFailureTests
{
    [Theory]
    [InlineData("login", null, "The line is down.")]
    [InlineData("login", """{"errorMessage":1045}""", "\n1045")]
    [InlineData("getdescription", null, "could not get descriptions.")]
    [InlineData("getdescription", "<html>", "could not get descriptions.")]
    [InlineData("getdescription", """{"errorMessage":2000}""", "could not get descriptions. error code : 2000")]
    public void AFailedCallIsExplainedAndTheRestartRecovers(string action, string? reply, string ending)
    {
        using var game = GameDriver.AtLauncher();
        // A null reply stands for a call that fails on the way; any other text arrives as an
        // answer, readable or not.
        if (reply is null)
        {
            game.Transport.FailNext(action);
        }
        else
        {
            game.Transport.AnswerNext(reply, action);
        }

        Assert.EndsWith(ending, game.Tap("btnGuest").Dialog.Message);
        // The first OK leads to a second dialog that announces the restart, and only the OK on
        // that one brings the game back.
        Assert.Equal(game.Dialog.Ok().Dialog.Message, game.Text("message_restart_app"));
        game.Dialog.Ok().WaitForGame();
    }

    [Fact]
    public void WithoutABackendOrANetworkNothingIsSent()
    {
        using var game = GameDriver.AtTitle();
        // Forgets the calls made on the way to the title, so the check at the end covers just the
        // two attempts below.
        game.Transport.Sent.Clear();
        game.Transport.IsReachable = false;
        Assert.Equal(game.Restart().Dialog.Message, game.Text("error_connection_lost"));

        game.Transport.IsReachable = true;
        // The network is back, but this server version has no backend to call, so the retry must
        // stop before sending as well.
        AWSManager.GetInstance().ServerVersion = AWSManager.SERVER_VERSION.LOCAL;
        Assert.Equal(game.Dialog.Ok().Dialog.Message, game.Text("message_restart_app"));
        Assert.Empty(game.Transport.Sent);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"descirptions":"AAAA"}""")]
    public void AnUnreadableMainTableShowsItsCodeAndRestarts(string reply)
    {
        using var game = GameDriver.AtLauncher();
        game.Transport.AnswerNext(reply, "getdescription");

        // Both replies, one without a table and one with a table that cannot be read, end in code
        // 2010. Here a single OK restarts the game, with no second dialog in between.
        Assert.EndsWith("2010", game.Tap("btnGuest").Dialog.Message);
        game.Dialog.Ok().WaitForGame();
    }

    [Fact]
    public void ADamagedDatabaseIsNamedAndKept()
    {
        const string Damage = "This was a database once, and somebody may yet want to mend it.";
        using var game = GameDriver.AtTitle();
        var database = game.Data.PathOf(LocalBackend.DatabaseName);
        var logged = new List<string>();
        game.BackendFaulted = logged.Add;

        // Overwrites the database between two runs, so the new run finds it damaged when it opens
        // it.
        game.Restart(meanwhile: () => File.WriteAllText(database, Damage));

        Assert.Contains("saved game", game.Dialog.Message);
        Assert.Single(logged);
        // The damaged text must still be there word for word: the game reports the file and does
        // not replace it with a fresh one.
        Assert.Equal(Damage, File.ReadAllText(database));
    }
}
