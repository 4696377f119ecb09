/*
 * Takes the player from the first backend check to loaded tables, as a chain of states. READY
 * checks the backend, AUTH picks a way to sign in, GUEST or GOOGLE carries it out, LOGIN fetches
 * the player's data and INITIALIZE the tables. Replies arrive in callbacks that set the next
 * state. The results go into the static buffers of AWSManager, and TRIGGERED tells the launcher
 * that they are there. Failures lead to ERROR or, for most sign-in troubles, back to AUTH.
 */
using System.Text.Json.Nodes;
using Darvix.Engine.Animation;
using Darvix.Engine.Core;
using Darvix.Foundation;
using Darvix.Platform;
using Darvix.Platform.Online;
using Darvix.UI;
using static Darvix.App.AWSManager;
using static Darvix.Foundation.LanguageManager;

namespace Darvix.App;

/// <summary>Signs in, logs in and fetches the tables, with a bar for its progress. Every failure ends in a message.</summary>
public sealed class UIWindowLauncherConnection : UIWindow
{
    private const float ShareOfStep = 0.25f;
    private const float ErrorDelay = 1;

    /// <summary>
    /// Nothing here calls Update on this machine, so the whole flow rests on SetState running the
    /// callbacks. Several enter actions set the next state themselves, as SignInAsGuest does.
    /// </summary>
    private readonly EnumStateMachine<State> fsm = new();
    private readonly AWSManager client = AWSManager.GetInstance();
    private int step;

    public enum State
    {
        READY,
        AUTH,
        GOOGLE,
        GUEST,
        LOGIN,
        INITIALIZE,
        TRIGGERED,
        ERROR,
    }

    /// <summary>What the state ERROR offers: to quit, or else to restart.</summary>
    public enum ERROR_STATE
    {
        NONE,
        RESTART,
        QUIT,
    }

    public ERROR_STATE error_state { get; set; }

    /// <summary>Whether the player is logged in and the tables have arrived.</summary>
    public bool Triggered => fsm.Is(State.TRIGGERED);

    protected override void OnCreate()
    {
        // The callbacks are registered before READY is set, since its enter action may already
        // fail and need the one for ERROR.
        widgetInitialize();
        fsm.SetCallback(State.READY, _ => CheckBackend());
        fsm.SetCallback(State.AUTH, _ => ChooseSignIn(), onLeave: _ => FadeInProgress());
        fsm.SetCallback(State.GUEST, _ => SignInAsGuest());
        fsm.SetCallback(State.GOOGLE, _ => SignInWithAccount());
        fsm.SetCallback(State.LOGIN, _ => LogIn());
        fsm.SetCallback(State.INITIALIZE, _ => FetchTables());
        fsm.SetCallback(State.TRIGGERED, _ => ShowProgress(1, "done"));
        fsm.SetCallback(State.ERROR, _ => OfferWayOut());
        fsm.SetState(State.READY);
    }

    protected override void OnFirstStep()
    {
        // A LOCAL server has already led to ERROR while the window was created, and AUTH must not
        // replace that.
        if (fsm.Is(State.ERROR))
        {
            return;
        }

        // A file that had to be set aside is told of before anything else, until its notice is closed, since its loss shows nowhere else.
        if (Host.SetAside is [_, ..] places)
        {
            var notice = Text(places is [_] ? "notice_set_aside" : "notice_set_aside_many", string.Join('\n', places));
            windowManager.ShowWindowMessageOK(notice, () =>
            {
                Host.SetAsideTold();
                fsm.SetState(State.AUTH);
            });
        }
        else
        {
            fsm.SetState(State.AUTH);
        }
    }

    private void widgetInitialize() => Object.SetText("foot/labelVersion", Instance.FullVersion);

    private void CheckBackend()
    {
        Object.SetActive("progress", false);
        step = 0;
        if (client.ServerVersion == SERVER_VERSION.LOCAL)
        {
            Debug.LogError("Sever Location is Local - not support locat server");
            Fail();
        }
        else if (!client.Client.IsReachable)
        {
            FailWith(Text("error_connection_lost"));
        }
    }

    private void ChooseSignIn()
    {
        Object.SetActive("progress", false);
        // A way of signing in that is already known is used again without asking. Otherwise old
        // credentials are cleared before the choice is shown.
        if (client.Authorization != AUTHORIZATION.NONE)
        {
            SignIn(client.Authorization);
        }
        else if (windowManager.Find<UIWindowLauncherLogin>() is { } choice)
        {
            client.Credentials.Clear();
            // The choice is read when the trigger runs, not now, so it is the one the player has
            // made.
            choice.delTrigger = () => SignIn(choice.auth);
            windowManager.Show(WINDOW_LAUNCHER_LOGIN);
        }
    }

    private void SignIn(AUTHORIZATION kind)
    {
        // NONE changes nothing, so the state stays AUTH; every kind other than GUEST takes the
        // GOOGLE path.
        if (kind != AUTHORIZATION.NONE)
        {
            fsm.SetState(kind == AUTHORIZATION.GUEST ? State.GUEST : State.GOOGLE);
        }
    }

    private void SignInAsGuest()
    {
        client.InitUnauth();
        fsm.SetState(State.LOGIN);
    }

    private void SignInWithAccount() =>
        Host.SignIn.SignIn(client.GOOGLE_CONFIGUREATION with { ForceTokenRefresh = true }, ThisScene.Only<SignInResult>(OnSignedIn));

    private void OnSignedIn(SignInResult result)
    {
        // The order of the cases matters: the specific exception comes before the general failure,
        // and an empty token before a usable one. The token pattern needs a User to match, so a
        // result with neither failure nor user falls to the default and asks again without a
        // message.
        switch (result)
        {
            case { Failure: SignInException failure }:
                windowManager.ShowWindowMessageOK($"Got Error: {failure.Status} {failure.Message}", AskAgain);
                break;
            case { Failure: { } failure }:
                windowManager.ShowWindowMessageOK($"Got Unexpected Exception?!?{failure}", AskAgain);
                break;
            case { User.IdToken: null or "" }:
                fsm.SetState(State.ERROR);
                break;
            case { User: { } user }:
                client.signInUser = user;
                fsm.SetState(client.InitWithGoogle(user.IdToken) ? State.LOGIN : State.ERROR);
                break;
            default:
                AskAgain();
                break;
        }
    }

    private void AskAgain()
    {
        // Without this reset ChooseSignIn would repeat the same way of signing in instead of
        // offering the choice.
        client.Authorization = AUTHORIZATION.NONE;
        fsm.SetState(State.AUTH);
    }

    private void LogIn()
    {
        Advance("connection");
        client.Invoke_Login(OnLoggedIn);
    }

    private void OnLoggedIn(Reply reply)
    {
        // Failure is tested first because Error is then also set, to NETWORK_INVALID, and would
        // hide the exception's own message. Unreadable saved data has its own text, and any other
        // code goes to the general error window.
        switch (reply)
        {
            case { Failure: { } failure }:
                FailWith(failure.Message);
                break;
            case { Error: (int)ERROR_CODE.USER_INFO_INVALID_GET_DATA }:
                FailWith($"{Text("error_saved_game")}\n{Text("error_code")} : {reply.Error}");
                break;
            case { Error: { } code }:
                windowManager.ShowWindowErrorCodeMessage(code, Fail);
                break;
            default:
                // Kept before the state changes, so that the login data is in place for whatever
                // follows.
                BuffUserData = reply.Members;
                fsm.SetState(State.INITIALIZE);
                break;
        }
    }

    private void FetchTables()
    {
        Advance("initialize");
        client.invoke_lambda(lambda_PATTERN.connection, new JsonObject { ["action"] = "getdescription" }, OnTablesFetched);
    }

    private void OnTablesFetched(Reply reply)
    {
        if (reply.Error is { } code)
        {
            // Without an answer the code is only the fixed network one, so the message leaves it
            // out.
            FailWith(reply.Failure is null ? $"could not get descriptions. error code : {code}" : "could not get descriptions.");
            return;
        }

        // The backend's spelling.
        buffTabels = reply.Text("descirptions") ?? "";
        // Set after the buffer is filled, because the launcher goes on to the game as soon as it
        // sees this state.
        fsm.SetState(State.TRIGGERED);
    }

    /// <summary>
    /// ERROR is entered only when the message is closed, so the player reads the cause before being
    /// offered the way out.
    /// </summary>
    private void FailWith(string message) => windowManager.ShowWindowMessageOK(message, Fail);

    private void Fail()
    {
        error_state = ERROR_STATE.RESTART;
        fsm.SetState(State.ERROR);
    }

    private void OfferWayOut()
    {
        Debug.LogError("ERROR");
        // Only QUIT leads to quitting. NONE, which remains when a sign-in case sets ERROR
        // directly, restarts just as RESTART does.
        var quits = error_state == ERROR_STATE.QUIT;
        Coroutiner.CallDelayed(ErrorDelay, () => windowManager.ShowWindowMessageOK(
            Text(quits ? "message_quit_app" : "message_restart_app"),
            quits ? Stage.Current.Quit : Instance.Restart));
    }

    private void FadeInProgress()
    {
        Object.SetActive("progress", true);
        Object.Part<TweenAlpha>("progress")?.Replay();
        // Clears the share and text that an earlier attempt may have left.
        ShowProgress(0, "");
    }

    /// <summary>
    /// The count is raised after use: login shows 0 and the tables 0.25, then TRIGGERED sets the
    /// bar to 1 directly.
    /// </summary>
    private void Advance(string text) => ShowProgress(step++ * ShareOfStep, text);

    private void ShowProgress(float share, string text)
    {
        Object.SetBar("progress/ctrl", share);
        Object.SetText("progress/ctrl/Label", text);
    }
}
