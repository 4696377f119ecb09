/*
 * Turns a payload into a checked request. Parse reads the JSON object and compares its version
 * before the private constructor takes out the token, pattern, parameters and action, so a client
 * of another version hears of that first. Rules fetch further parameters through Number, Text and
 * Id, which throw a Refusal only when they are asked.
 */
using System.Text.Json;

namespace Darvix.Backend.Protocol;

/// <summary>A payload that has been read. Asking for a parameter that is missing, or of another type, refuses the action.</summary>
internal sealed class Request
{
    public const string ConnectionPattern = "connection";

    private readonly JsonElement parameters;

    private Request(JsonElement payload)
    {
        Token = TextOf(payload, "token");
        Pattern = TextOf(payload, "pattern") ?? throw new Refusal(ErrorCode.RequestUnreadable);
        // Without a "param" the element stays at its default, whose kind is Undefined, so the next
        // check refuses it just as it does an array.
        payload.TryGetProperty("param", out parameters);
        Refusal.Unless(parameters.ValueKind == JsonValueKind.Object, ErrorCode.RequestUnreadable);
        Action = Text("action");
    }

    public string? Token { get; }

    public string Pattern { get; }

    public string Action { get; }

    public bool IsLogin => (Pattern, Action) is (ConnectionPattern, "login");

    public int Id => Number("id");

    public static Request Parse(string payload, string appVersion)
    {
        try
        {
            var root = JsonElement.Parse(payload, new JsonDocumentOptions { AllowDuplicateProperties = false });
            Refusal.Unless(root.ValueKind == JsonValueKind.Object, ErrorCode.RequestUnreadable);
            var version = TextOf(root, "version") ?? throw new Refusal(ErrorCode.RequestUnreadable);
            Refusal.Unless(version == appVersion, ErrorCode.WrongVersion);
            return new Request(root);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
        {
            // The last two are how half a surrogate pair shows, written plainly or as an escape.
            throw new Refusal(ErrorCode.RequestUnreadable);
        }
    }

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on anything but a number. For 1.5 or
    /// 3000000000 it returns false, and the action is refused.
    /// </summary>
    public int Number(string name) =>
        parameters.TryGetProperty(name, out var member) && member.ValueKind == JsonValueKind.Number && member.TryGetInt32(out var number)
            ? number
            : throw new Refusal();

    public string Text(string name) => TextOf(parameters, name) ?? throw new Refusal();

    private static string? TextOf(JsonElement owner, string name)
    {
        try
        {
            return owner.TryGetProperty(name, out var member) ? member.GetString() : null;
        }
        catch (InvalidOperationException)
        {
            // GetString throws this for a number or an object, so a member of the wrong type reads
            // as a missing one.
            return null;
        }
    }
}
