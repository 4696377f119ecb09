using System.Text.Json.Serialization;

namespace Darvix.World;

/// <summary>The contract of a world file.</summary>
[JsonSerializable(typeof(WorldManager.WorldSerializeInfo))]
[JsonSerializable(typeof(Field.SerializeInfo), TypeInfoPropertyName = "FieldInfo")]
[JsonSerializable(typeof(Pieces.Entities.SerializeInfo), TypeInfoPropertyName = "EntitiesInfo")]
[JsonSerializable(typeof(Pieces.EntityPersist.SerializeInfo), TypeInfoPropertyName = "EntityInfo")]
[JsonSerializable(typeof(Sky.SerializeInfo), TypeInfoPropertyName = "SkyInfo")]
[JsonSerializable(typeof(Director.SerializeInfo), TypeInfoPropertyName = "DirectorInfo")]
internal sealed partial class WorldJson : JsonSerializerContext;
