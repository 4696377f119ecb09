using Darvix.Foundation;
using Darvix.Platform;

namespace Darvix.App;

// The platform's ID token ages, so a fresh one is fetched silently while the player is signed in with it.
public sealed partial class AWSManager
{
    /// <summary>The age in seconds beyond which the token is renewed.</summary>
    public const int REFRESH_TIME = 1800;

    private const int Never = -1;
    private const float RenewalInterval = 60;

    private readonly EnumStateMachine<ID_TOKEN_STATE> fsmIDToken = new() { updateInterval = RenewalInterval };

    public enum ID_TOKEN_STATE
    {
        READY,
        UPDATE,
        REFRESH,
        ERROR,
    }

    /// <summary>The server time at which the credentials last got a token.</summary>
    public int idtoken_rtime { get; private set; } = Never;

    public bool IsRefreshIDToken =>
        idtoken_rtime >= 0 && auth == AUTHORIZATION.GOOGLE && ServerTime.GetUnixTime() - idtoken_rtime > REFRESH_TIME;

    protected override void OnAttached()
    {
        fsmIDToken.SetCallback(ID_TOKEN_STATE.READY, onUpdate: () => EnterWhen(idtoken_rtime >= 0, ID_TOKEN_STATE.UPDATE));
        fsmIDToken.SetCallback(ID_TOKEN_STATE.UPDATE, onUpdate: () => EnterWhen(IsRefreshIDToken, ID_TOKEN_STATE.REFRESH));
        fsmIDToken.SetCallback(ID_TOKEN_STATE.REFRESH, _ => RenewIdToken());
        fsmIDToken.SetState(ID_TOKEN_STATE.READY);
    }

    protected override void OnStep() => fsmIDToken.Update();

    private void EnterWhen(bool condition, ID_TOKEN_STATE state)
    {
        if (condition)
        {
            fsmIDToken.SetState(state);
        }
    }

    private void RenewIdToken()
    {
        if (!IsRefreshIDToken)
        {
            fsmIDToken.SetState(ID_TOKEN_STATE.UPDATE);
            return;
        }

        Host.SignIn.SignInSilently(GOOGLE_CONFIGUREATION with { ForceTokenRefresh = true }, result =>
        {
            // A player who has signed out meanwhile must not be signed in again.
            var failed = IsRefreshIDToken && !(result.User is { } user && InitWithGoogle(user.IdToken));
            fsmIDToken.SetState(failed ? ID_TOKEN_STATE.ERROR : ID_TOKEN_STATE.UPDATE);
        });
    }
}
