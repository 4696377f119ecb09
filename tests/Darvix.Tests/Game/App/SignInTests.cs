/*
 * Checks sign-in from the launcher to the title: guests, named profiles, failures, token renewal
 * and where tokens may show up. GameDriver taps through the sheets, while AWSManager,
 * Host.Profiles and Host.SignIn hold the state that decides what the next start does. Most tests
 * follow one path: change that state, restart, then compare the player or the messages sent.
 * Wealth serves as the player's fingerprint, so OpenPresent first moves it away from its starting
 * value. WatchedSignIn wraps the real provider when a test needs a fixed answer or a count of
 * calls.
 */
using System.Collections.Concurrent;
using System.Text;
using Darvix.App;
using Darvix.Dev.Driver;
using Darvix.Engine.Core;
using Darvix.Engine.Inputs;
using Darvix.Engine.Widgets;
using Darvix.Platform;
using Darvix.Platform.Online;
using static Darvix.App.AWSManager;

namespace Darvix.Tests.Game.App;

public class SignInTests
{
    /// <summary>
    /// Asks for the instance at each use, so that a test holds none across a restart.
    /// </summary>
    private static AWSManager Client => GetInstance();

    [Fact]
    public void AGuestChoosesOnceAndIsTheSamePlayerAtTheNextStart()
    {
        using var game = GameDriver.AtLauncher();
        // Slows the replies so that each step of the progress bar stays up long enough for the
        // waits below to see it.
        game.Transport.Delay = 0.5;
        game.Tap("btnGuest");
        foreach (var (text, share) in new[] { ("connection", 0), ("initialize", 0.25f), ("done", 1) })
        {
            game.WaitUntil(() => game.Shows("progress") && game.TextOf("progress/Label") == text);
            Assert.Equal(share, game.Find("progress/ctrl").Require<ProgressBar>().Value);
        }

        var wealth = OpenPresent(game.WaitForGame());
        // Compares the whole text of the first message, so the order of its members counts as well
        // as their values.
        Assert.Equal(
            $$$"""{"version":"{{{Vantrel.Application.Instance.BUNDLE_VERSION}}}","pattern":"connection","param":"""
            + """{"auth":"guest","id":"0123456789abcdef0123456789abcdef","utype":"A","action":"login"}}""",
            game.Transport.Sent[0].ToJsonString());

        // Equal wealth means the same guest was loaded, since the opened present had moved it off
        // what a new player gets.
        Assert.Equal(wealth, Wealth(game.Restart().WaitForGame()));
    }

    [Fact]
    public void CancellingASignInKeepsTheGuestsProgress()
    {
        using var game = GameDriver.AtTitle();
        var wealth = OpenPresent(game);
        // With GOOGLE set, the restart asks for a profile instead of logging the guest in.
        // Cancelling must put the stored kind back to NONE and leave the guest's data alone.
        Client.Authorization = AUTHORIZATION.GOOGLE;

        game.Restart().Find("Profiles");
        game.Press(Key.Back).Find("btnGuest");

        Assert.Equal("NONE", Host.Profiles.GetString(KEY_Auth));
        Assert.Equal(wealth, Wealth(game.Tap("btnGuest").WaitForGame()));
    }

    [Fact]
    public void TheFirstProfileTakesTheGuestsProgressAndIsFoundAgainByName()
    {
        using var game = GameDriver.AtTitle();
        var start = Wealth(game);
        var earned = OpenPresent(game);

        // The first tap on create comes with nothing typed and has to leave the sheet open. The
        // second makes the profile, with the spaces around the name cut off.
        SignOut(game).Tap("btnGoogle").Tap("create").Tap("Input").Type(" Mina ").Tap("create").WaitForGame();
        Assert.Equal(("Mina", earned), (Client.signInUser?.DisplayName, Wealth(game)));
        Assert.Equal(earned, Wealth(game.Restart().WaitForGame()));

        // Jun starts with a new player's wealth: the guest's progress went to the first profile
        // and is not handed out twice.
        Assert.Equal(start, Wealth(SignOut(game).Tap("btnGoogle").Tap("Input").Type("Jun").Press(Key.Enter).WaitForGame()));
        // MINA finds the profile Mina, so case is ignored, and the list below still holds two
        // names.
        Assert.Equal(earned, Wealth(SignOut(game).Tap("btnGoogle").Tap("Input").Type("MINA").Press(Key.Enter).WaitForGame()));

        SignOut(game).Tap("btnGoogle").Find("Profiles");
        Assert.Equal(["Mina", "Jun"], game.All("profile").Select(row => row.Child<Label>("Label").Text));
        Assert.Equal(start, Wealth(game.Tap(game.All("profile").Last()).WaitForGame()));
    }

    /// <summary>A name in the file may come from another hand; it is held to what the sheet lets a player type.</summary>
    [Fact]
    public void ANameReadFromTheFileIsCutAsATypedOneIs()
    {
        var huge = string.Concat(Enumerable.Repeat("Mina🌙", 200_000));
        // The moon takes two UTF-16 units, so each "Mina🌙" takes six: three of them and "Mi" make
        // 20 units, out of 1,200,000 in the stored name.
        const string Typed = "Mina🌙Mina🌙Mina🌙Mi";
        using var game = GameDriver.AtLauncher();
        game.AsReturningPlayer(huge);
        // Known names are stored one to a line; the overlong first one must not hide Jun behind
        // it.
        Host.Profiles.SetString(LocalSignIn.KnownKey, $"{huge}\nJun");
        game.Restart().WaitForGame();

        Assert.Equal(Typed, Client.signInUser?.DisplayName);
        Host.Games.ShowAchievements();
        Assert.Equal(Typed, game.TextOf("player"));

        SignOut(game).Tap("btnGoogle").Find("Profiles");
        Assert.Equal([Typed, "Jun"], game.All("profile").Select(row => row.Child<Label>("Label").Text));
        Assert.Equal(Typed, game.Tap("Input").Type(huge[..100]).Find("Input").Require<TextInput>().Text);
    }

    [Fact]
    public void ANameWithNothingToSeeMakesNoProfile()
    {
        using var game = GameDriver.AtTitle();

        // A Hangul filler, a space, a blank Braille pattern and a combining accent: nothing to
        // see, yet string.Trim would remove none of it.
        SignOut(game).Tap("btnGoogle").Tap("Input").Type("\u3164 \u2800\u0301").Tap("create").Step();

        Assert.True(Sheet.IsAnyOpen);
        Assert.Equal("", Host.Profiles.GetString(LocalSignIn.KnownKey));
    }

    [Theory]
    [InlineData("guest")]
    [InlineData("1")]
    [InlineData("GUEST, GOOGLE")]
    public void AnUnknownStoredKindOffersTheChoice(string stored)
    {
        using var game = GameDriver.AtLauncher();
        Host.Profiles.SetString(KEY_Auth, stored);

        game.Find("btnGuest");

        Assert.Empty(game.Transport.Sent);
    }

    [Fact]
    public void AFailedSignInIsExplainedAndAsksAgain()
    {
        using var game = GameDriver.AtLauncher();
        var failure = new SignInResult(Failure: new SignInException("Timeout", "Too slow."));
        // The replacement applies to the services built at the next start, hence the restart
        // before the tap.
        game.Services = services => services with { SignIn = new WatchedSignIn(services.SignIn) { Answer = failure } };

        game.Restart().Tap("btnGoogle");

        Assert.Equal("Got Error: Timeout Too slow.", game.Dialog.Message);
        game.Dialog.Ok().Tap("btnGuest").WaitForGame();
    }

    [Theory]
    [InlineData("forged")]
    [InlineData("")]
    public void ATokenThatTheProviderDidNotIssueLogsNobodyIn(string token)
    {
        using var game = GameDriver.AtLauncher();
        var forged = new SignInResult(new SignInUser { UserId = "MINA", DisplayName = "Mina", IdToken = token });
        game.Services = services => services with { SignIn = new WatchedSignIn(services.SignIn) { Answer = forged } };

        game.Restart().Tap("btnGoogle");

        Assert.Equal(game.Dialog.Message, game.Text("message_restart_app"));
        // The refusal comes before any login message goes out, so no player data is asked for
        // under this name.
        Assert.Empty(game.Transport.Sent);
    }

    [Fact]
    public void AnOldTokenIsRenewedUntilARenewalFails()
    {
        using var game = GameDriver.AtTitle(profile: "Mina");
        WatchedSignIn? watched = null;
        game.Services = services => services with { SignIn = watched = new WatchedSignIn(services.SignIn) };
        game.Restart().WaitForGame();
        var (identity, issued) = (Host.Identity.IdentityId, Client.idtoken_rtime);

        // Skips to one second before the token is due, then lets the game run. The flag comes up
        // at an age of REFRESH_TIME + 1, so a token of exactly REFRESH_TIME still counts as fresh.
        game.Skip(TimeSpan.FromSeconds(issued + REFRESH_TIME - ServerTime.GetUnixTime() - 1)).WaitUntil(() => Client.IsRefreshIDToken);
        Assert.Equal(REFRESH_TIME + 1, ServerTime.GetUnixTime() - issued);
        game.WaitUntil(() => Client.idtoken_rtime > issued, seconds: 125);
        Assert.Equal(identity, Host.Identity.IdentityId);

        Host.SignIn.SignOut();
        game.Skip(TimeSpan.FromHours(1)).Wait(185);
        // Two silent calls in all: the one that fails after the sign-out is not repeated during
        // the 185 seconds, and the player's identity is kept.
        Assert.Equal(2, watched?.SilentCalls);
        Assert.Equal(identity, Host.Identity.IdentityId);
    }

    [Fact]
    public void NoTokenIsLoggedOrStoredAsItIs()
    {
        var logged = new ConcurrentQueue<string>();
        // The sink is static, so the finally block has to clear it, or later tests would go on
        // writing into this queue.
        Log.Sink = logged.Enqueue;
        try
        {
            using var game = GameDriver.AtTitle();
            SignOut(game).Tap("btnGoogle").Tap("create").Tap("Input").Type("Mina").Tap("create").WaitForGame();
            OpenPresent(game);

            string[] tokens = [Client.signInUser!.IdToken!, GetToken()!];
            // A very short token could turn up in a line or file by chance, and an empty one is
            // found in any text, so the searches below would mean nothing.
            Assert.All(tokens, token => Assert.True(token.Length >= 16, $"\"{token}\" is too short to be looked for."));
            Assert.DoesNotContain(logged, line => tokens.Any(line.Contains));
            // The locks are held shut, and hold nothing.
            var files = Directory.EnumerateFiles(game.Data.Root, "*", SearchOption.AllDirectories)
                .Where(file => !file.EndsWith(".lock", StringComparison.Ordinal)).ToArray();
            // Without a file the loop would pass having checked nothing.
            Assert.NotEmpty(files);
            foreach (var (file, token) in files.SelectMany(file => tokens.Select(token => (file, token))))
            {
                // The game is still running and may hold these files open, so the share mode
                // allows it to go on writing and deleting.
                using var stored = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                var bytes = new byte[stored.Length];
                stored.ReadExactly(bytes);
                Assert.True(bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(token)) < 0, $"{file} holds a token.");
            }
        }
        finally
        {
            Log.Sink = null;
        }
    }

    private static (int Gems, int Hearts) Wealth(GameDriver game) => (game.User.getWealth.gem, game.User.getWealth.heart);

    /// <summary>
    /// Opens the present at index 0 and feeds the wealth from the reply to the user. It fails if
    /// wealth stays the same, because callers use the result to tell this player from a new one.
    /// </summary>
    private static (int Gems, int Hearts) OpenPresent(GameDriver game)
    {
        var before = Wealth(game);
        new BackendAction(lambda_PATTERN.present, "open") { ["index"] = 0 }.Send(reply => game.User.RefreshWealth(reply.Json("wealth")));
        Assert.NotEqual(before, Wealth(game.WaitForReplies()));
        return Wealth(game);
    }

    /// <summary>
    /// Signs out at the provider, clears the stored kind so that the launcher offers the choice,
    /// and restarts through the game's own call. The step lets that restart take place before the
    /// caller taps.
    /// </summary>
    private static GameDriver SignOut(GameDriver game)
    {
        Host.SignIn.SignOut();
        Client.Authorization = AUTHORIZATION.NONE;
        Vantrel.Application.Instance.Restart();
        return game.Step();
    }

    /// <summary>
    /// Passes calls on to the inner provider, except that SignIn gives Answer when one is set.
    /// Silent calls go through even then.
    /// </summary>
    private sealed class WatchedSignIn(ISignIn inner) : ISignIn
    {
        public SignInResult? Answer { get; init; }

        public int SilentCalls { get; private set; }

        public string Issuer => inner.Issuer;

        public void SignIn(SignInConfiguration configuration, Action<SignInResult> done)
        {
            if (Answer is { } answer)
            {
                // Hands the answer over through the stage instead of calling done from inside
                // SignIn, so the caller does not get it before SignIn has returned.
                Stage.Current.Post(() => done(answer));
            }
            else
            {
                inner.SignIn(configuration, done);
            }
        }

        public void SignInSilently(SignInConfiguration configuration, Action<SignInResult> done)
        {
            // Counted before the call is passed on, so a renewal that fails is counted too.
            SilentCalls++;
            inner.SignInSilently(configuration, done);
        }

        public void SignOut() => inner.SignOut();
    }
}
