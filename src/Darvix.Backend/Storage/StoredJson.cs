using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Darvix.Backend.Storage;

/// <summary>
/// Reads a stored player back whole or not at all. The writer leaves out only the members that are null, so a member that is
/// missing, unknown, of another type or null where its type allows none can only be damage, and so can a null entry of a list
/// or a number that its enum does not name. A member that is added later must therefore be nullable, for the rows before it.
/// </summary>
internal static class StoredJson
{
    private static readonly JsonTypeInfo<Player> PlayerInfo = (JsonTypeInfo<Player>)new JsonSerializerOptions(BackendJson.Default.Options)
    {
        TypeInfoResolver = BackendJson.Default.WithAddedModifier(RequireWhatIsWritten),
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
    }.GetTypeInfo(typeof(Player));

    /// <exception cref="JsonException">The text is not a whole player.</exception>
    public static Player Read(string state) => JsonSerializer.Deserialize(state, PlayerInfo) ?? throw new JsonException("The player is null.");

    private static void RequireWhatIsWritten(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        foreach (var property in type.Properties)
        {
            property.IsRequired |= !property.IsGetNullable && (property.Set is not null || property.AssociatedParameter is not null);
        }

        type.OnDeserialized = value =>
        {
            foreach (var property in type.Properties)
            {
                var member = property.Get?.Invoke(value);
                if (member is IList list && list.Contains(null))
                {
                    throw new JsonException($"The list \"{property.Name}\" has an empty entry.");
                }

                if (member is Enum number && !Enum.IsDefined(number.GetType(), number))
                {
                    throw new JsonException($"\"{property.Name}\" is {number:D}, which names nothing.");
                }
            }
        };
    }
}
