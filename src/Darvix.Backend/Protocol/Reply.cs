using System.Text.Json;

namespace Darvix.Backend.Protocol;

/// <summary>The members of a reply: numbers, texts and the records that <see cref="BackendJson"/> lists.</summary>
internal sealed class Reply : Dictionary<string, object>
{
    public static Reply Error(ErrorCode code) => new() { ["errorMessage"] = (int)code };

    /// <summary>Adds the member only if it applies: the client takes a member's mere presence as news.</summary>
    public Reply WithOptional(string name, object? value)
    {
        if (value is not null)
        {
            this[name] = value;
        }

        return this;
    }

    public string ToJson() => JsonSerializer.Serialize(this, BackendJson.Default.Reply);
}
