using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Darvix.Pieces;
using Darvix.Platform;

namespace Darvix.World;

public sealed partial class WorldManager
{
    /// <summary>A world file: one map as a JSON document. Any of its parts may be missing.</summary>
    public sealed class WorldSerializeInfo
    {
        private static readonly JsonSerializerOptions Format = new()
        {
            Converters = { new FiniteNumbers() },
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = WorldJson.Default,
        };

        private static JsonTypeInfo<WorldSerializeInfo> Contract => Format.Contract<WorldSerializeInfo>();

        public Meta? meta { get; set; } = new();

        public Field.SerializeInfo? field { get; set; }

        public Entities.SerializeInfo? entities { get; set; }

        public Sky.SerializeInfo? sky { get; set; }

        public Director.SerializeInfo? director { get; set; }

        /// <summary>The buffs that the player brings along; set just before a battle and never saved.</summary>
        public EntityPersist.Additional? additional { get; set; }

        /// <exception cref="InvalidDataException">The text is no world file; the message says why, in one line.</exception>
        public static WorldSerializeInfo Parse(string? text)
        {
            if (string.IsNullOrWhiteSpace(text))
            {
                throw new InvalidDataException("Not a world file: it is empty.");
            }

            try
            {
                return JsonSerializer.Deserialize(text, Contract)
                    ?? throw new InvalidDataException("Not a world file: it holds only null.");
            }
            catch (JsonException damage)
            {
                throw new InvalidDataException($"Not a world file: line {damage.LineNumber + 1} cannot be read at {damage.Path}.", damage);
            }
        }

        public string ToJson() => JsonSerializer.Serialize(this, Contract);

        /// <summary>The map's name, and when and in which format it was saved.</summary>
        public sealed class Meta
        {
            public string? file { get; set; } = "";

            public string? date { get; set; } = "";

            public string? ver { get; set; } = "0.01";
        }

        /// <summary>A number too large for a float would be read as infinity, and the map could never be saved again.</summary>
        private sealed class FiniteNumbers : JsonConverter<float>
        {
            public override float Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
                reader.GetSingle() is var number && float.IsFinite(number) ? number : throw new JsonException();

            public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
        }
    }
}
