using System.Text.Json;
using System.Text.Json.Nodes;
using Darvix.Platform;
using Darvix.Platform.Online;

namespace Darvix.App;

/// <summary>The backend's answer to one call. Every reader gives null for a member that is missing.</summary>
public sealed class Reply(JsonObject members)
{
    public JsonObject Members => members;

    /// <summary>Why no readable answer arrived.</summary>
    public Exception? Failure { get; private init; }

    /// <summary>The code of a failed or refused call; null for one that succeeded.</summary>
    public int? Error => Failure is null ? Number("errorMessage") : (int)AWSManager.ERROR_CODE.NETWORK_INVALID;

    public static Reply Of(CloudResult result)
    {
        try
        {
            return new Reply(result.Failure is null ? AWSManager.MakeJObject(result.Payload) : []) { Failure = result.Failure };
        }
        catch (JsonException error)
        {
            return new Reply([]) { Failure = error };
        }
    }

    /// <summary>Reads one of the player's records; null for no text, and for text that is no such record.</summary>
    public static T? Parse<T>(string? json)
        where T : class
    {
        if (string.IsNullOrEmpty(json))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize(json, RecordJson.Default.Options.Contract<T>());
        }
        catch (JsonException error)
        {
            Debug.Log($"A {typeof(T).Name} cannot be read: {error.Message}");
            return null;
        }
    }

    public bool Has(string name) => members[name] is not null;

    public int? Number(string name) => members[name] is JsonValue value && value.TryGetValue(out int number) ? number : null;

    public string? Text(string name) => members[name]?.ToString();

    /// <summary>A member's JSON, as the Refresh operations of the player's state take it.</summary>
    public string? Json(string name) => members[name]?.ToJsonString();

    /// <summary>Null also for a member that is no such record, so that the rest of the reply is still applied.</summary>
    public T? Record<T>(string name)
        where T : class => Parse<T>(Json(name));
}
