using System.Text.Json.Nodes;
using Darvix.Platform;
using Darvix.Platform.Online;

namespace Darvix.App;

/// <summary>
/// One action for the backend, and the one way in which its reply is handled:
/// <c>new BackendAction(galaxy, "openstar") { ["id"] = star.id }.SendAndWait(reply => ...)</c>.
/// </summary>
public sealed class BackendAction(AWSManager.lambda_PATTERN pattern, string action)
{
    private readonly JsonObject parameters = new() { ["action"] = action };

    /// <summary>A parameter: a whole number or a text.</summary>
    public JsonNode? this[string name]
    {
        get => parameters[name];
        set => parameters[name] = value;
    }

    /// <summary>What a failure leads to as a rule: its code in a dialog, whose OK restarts the app.</summary>
    public static void ShowErrorAndRestart(int code) => Instance.windowManager.ShowWindowErrorCodeMessage(code, Instance.Restart);

    /// <summary>
    /// Offers a product of the platform store and hides the wait window when that has ended. After a sale the player's state is
    /// brought up to date and <paramref name="bought"/> runs.
    /// </summary>
    public static void Purchase(string productId, Action bought) => Host.Store.Purchase(productId, ThisScene.Only<CloudResult?>(result =>
    {
        Instance.windowManager.Hide(WINDOW_GAME_WAIT);
        if (result is not null)
        {
            Handle(Reply.Of(result), Apply, failed: null);
        }

        void Apply(Reply reply)
        {
            Instance.userManager.ApplyPurchase(reply);
            bought();
        }
    }));

    /// <summary>Sends the action. One of the two callbacks runs in a later step, unless the scene has gone by then.</summary>
    /// <param name="failed">Gets the error code, in place of <see cref="ShowErrorAndRestart"/>.</param>
    public void Send(Action<Reply> succeeded, Action<int>? failed = null) =>
        AWSManager.GetInstance().invoke_lambda(pattern, parameters, reply => Handle(reply, succeeded, failed));

    /// <summary>As <see cref="Send"/>, with the wait window shown until the reply has arrived.</summary>
    public void SendAndWait(Action<Reply> succeeded, Action<int>? failed = null)
    {
        Instance.windowManager.Show(WINDOW_GAME_WAIT);
        AWSManager.GetInstance().invoke_lambda(pattern, parameters, reply =>
        {
            Instance.windowManager.Hide(WINDOW_GAME_WAIT);
            Handle(reply, succeeded, failed);
        });
    }

    private static void Handle(Reply reply, Action<Reply> succeeded, Action<int>? failed)
    {
        if (reply.Error is { } code)
        {
            (failed ?? ShowErrorAndRestart)(code);
        }
        else
        {
            succeeded(reply);
        }
    }
}
