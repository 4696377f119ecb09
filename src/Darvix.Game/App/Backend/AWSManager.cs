using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Platform;
using Darvix.Platform.Online;
using Darvix.Platform.Storage;

namespace Darvix.App;

/// <summary>The one client of the backend. It outlives every scene and restart. Screens send a <see cref="BackendAction"/>.</summary>
public sealed partial class AWSManager : Component
{
    public const string KEY_Auth = Host.SignInKey;
    public const string KEY_GPGS_SIGN_STATE = "KEY_GPGS_SIGN_STATE";
    public const string WEB_CLIENT_ID = "20260000001-darvix0local0profiles0client0001.apps.example.com";

    private const string ProductPool = "local:6f1d0c52-3b7e-4a19-9c44-d2a8e5b7f031";

    private static readonly RunLocal<AWSManager> instance = new(() => new SceneObject("AWS") { IsPersistent = true }.Add<AWSManager>());

    private AUTHORIZATION auth = Stored(Host.Profiles, KEY_Auth, DefaultAuthoriztion);
    private GPGS_SIGN_STATE gpgssignstate = Stored(Host.Preferences, KEY_GPGS_SIGN_STATE, GPGS_SIGN_STATE.SIGN_IN);

    /// <summary>How the player signs in. Stored by name.</summary>
    public enum AUTHORIZATION
    {
        NONE,
        GUEST,
        GOOGLE,
    }

    /// <summary>Whether the player wants the games service. Stored by name.</summary>
    public enum GPGS_SIGN_STATE
    {
        SIGN_IN,
        SIGN_OUT,
    }

    /// <summary>The backend's stage; LOCAL is none at all.</summary>
    public enum SERVER_VERSION
    {
        LOCAL,
        DEVELOPMENT,
        PRODUCT,
        Max,
    }

    public static AUTHORIZATION DefaultAuthoriztion => AUTHORIZATION.NONE;

    public SERVER_VERSION ServerVersion { get; set; } = SERVER_VERSION.PRODUCT;

    public string IDENTITY_POOL_ID { get; } = Get_IDENTITY_POOL_ID(SERVER_VERSION.PRODUCT);

    public ICloudIdentity Credentials { get; } = Host.Identity;

    public ICloudFunction Client { get; } = Host.Cloud;

    public SignInConfiguration GOOGLE_CONFIGUREATION { get; } = new(WEB_CLIENT_ID, RequestIdToken: true);

    /// <summary>The user of the last interactive sign-in.</summary>
    public SignInUser? signInUser { get; set; }

    public bool GPGSSupported { get; } = Host.Games.IsSupported;

    public AUTHORIZATION Authorization
    {
        get => auth;
        set => Store(ref auth, value, Host.Profiles, KEY_Auth);
    }

    public GPGS_SIGN_STATE GPGSSignState
    {
        get => gpgssignstate;
        set => Store(ref gpgssignstate, value, Host.Preferences, KEY_GPGS_SIGN_STATE);
    }

    public static AWSManager GetInstance() => instance.Value;

    public static string Get_IDENTITY_POOL_ID(SERVER_VERSION stage) => stage == SERVER_VERSION.PRODUCT ? ProductPool : "";

    /// <summary>Hands a provider's token to the credentials. Without one they stay the guest's.</summary>
    public void Init(string? provider, string? token)
    {
        Enabled = true;
        if (provider is not null && !string.IsNullOrEmpty(token))
        {
            Credentials.AddLogin(provider, token);
            idtoken_rtime = ServerTime.GetUnixTime();
        }
    }

    public void InitUnauth()
    {
        Authorization = AUTHORIZATION.GUEST;
        Init(null, null);
    }

    /// <summary>Signs in with the platform's ID token; false, with nothing changed, when it is missing or is refused.</summary>
    public bool InitWithGoogle(string? idToken)
    {
        try
        {
            Init(Host.SignIn.Issuer, string.IsNullOrEmpty(idToken) ? throw new ArgumentException("google IdToen is null") : idToken);
            Authorization = AUTHORIZATION.GOOGLE;
            return true;
        }
        catch (ArgumentException error)
        {
            Log.Error(error.Message);
            return false;
        }
    }

    private static T Stored<T>(Preferences file, string key, T fallback)
        where T : struct, Enum
    {
        var name = file.GetString(key);
        return Enum.GetNames<T>().Contains(name) ? Enum.Parse<T>(name) : fallback;
    }

    private static void Store<T>(ref T setting, T value, Preferences file, string key)
        where T : struct, Enum
    {
        if (!setting.Equals(value))
        {
            setting = value;
            file.SetString(key, value.ToString());
            file.Save();
        }
    }
}
