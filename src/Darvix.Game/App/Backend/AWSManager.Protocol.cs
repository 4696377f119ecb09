using System.Text.Json.Nodes;
using Darvix.Foundation;
using Darvix.Platform;
using Darvix.Platform.Online;

namespace Darvix.App;

public sealed partial class AWSManager
{
    public const string getUTYPE = "A";

    private const string Token = "token";

    /// <summary>The families of requests.</summary>
    public enum lambda_PATTERN
    {
        connection,
        galaxy,
        constellation,
        trauma,
        achievement,
        costume,
        present,
        mailbox,
        store,
        code,
    }

    /// <summary>The values of a reply's "errorMessage", and the game's own code for a reply that never came.</summary>
    public enum ERROR_CODE
    {
        NETWORK_INVALID = 1,
        CONNECT_INVALID = 1000,
        CONNECT_VERSION = 1010,
        CONNECT_MAINTENANCE = 1020,
        REGISTER_INVALID = 1040,
        LOGIN_INVALID = 1045,
        TABLES_INVALID = 2000,
        TABLE_INVALID_DESCRIPTION = 2010,
        TABLE_INVALID_ROUND = 2020,
        USER_INFO_INVALID = 2050,
        USER_INFO_INVALID_GET_DATA = 2051,
        COOKIE_INVALID = 2100,
        COOKIE_EXPIRED = 2101,
        PATTERN_INVALID = 2500,
        PATTERN_UNDEFINED = 2510,
        ACTION_INVALID = 3000,
        ACTION_UNDEFINED = 3001,
        ACTION_IDENTITY_INVALID = 3002,
        WEALTH_NOT_ENOUGH_HEART = 3011,
        WEALTH_NOT_ENOUGH_GEM = 3012,
        ACTION_OPEN_STAR_INVALID = 3101,
        ACTION_CLOSE_STAR_INVALID = 3111,
        ACTION_INVENTORY_INVALID = 3201,
    }

    public static string? GetToken() => BuffUserData?[Token]?.ToString();

    /// <summary>Parses a reply, and keeps its token if it brings a new one.</summary>
    /// <exception cref="System.Text.Json.JsonException">The text is no JSON object.</exception>
    public static JsonObject MakeJObject(string text)
    {
        var reply = JsonNode.Parse(text) as JsonObject ?? throw new System.Text.Json.JsonException("The reply is no object.");
        if (reply[Token] is { } token)
        {
            BuffUserData?[Token] = token.DeepClone();
        }

        return reply;
    }

    public static string MakePlayload(lambda_PATTERN pattern, JsonObject parameters)
    {
        var payload = new JsonObject { ["version"] = Instance.BUNDLE_VERSION };
        if (GetToken() is { } token)
        {
            payload[Token] = token;
        }

        payload["pattern"] = pattern.ToString();
        payload["param"] = parameters.DeepClone();
        return payload.ToJsonString();
    }

    public void Invoke_Login(Action<Reply> callback)
    {
        var parameters = new JsonObject
        {
            ["auth"] = auth.ToString().ToLowerInvariant(),
            ["id"] = auth == AUTHORIZATION.GOOGLE ? signInUser?.UserId : Host.Device.Id,
            ["utype"] = getUTYPE,
            ["action"] = "login",
        };
        invoke_lambda(lambda_PATTERN.connection, parameters, callback);
    }

    /// <summary>Sends one action. The callback never runs without a backend or a network, nor once the scene has gone.</summary>
    public void invoke_lambda(lambda_PATTERN pattern, JsonObject parameters, Action<Reply> callback)
    {
        if (ServerVersion == SERVER_VERSION.LOCAL)
        {
            Debug.LogError("AWSManager.SERVER_VERSION.LOCAL is invalid.");
        }
        else if (!Client.IsReachable)
        {
            Instance.windowManager.ShowWindowMessageOK(LanguageManager.Text("error_connection_lost"), Instance.Restart);
        }
        else
        {
            var deliver = ThisScene.Only<CloudResult>(result => callback(Reply.Of(result)));
            Client.Invoke($"DARVIX_{ServerVersion}", MakePlayload(pattern, parameters), deliver);
        }
    }
}
