using System.Text.Json.Serialization;

namespace Darvix.Data;

/// <summary>The documents of all tables, and the lists of ids that their cells hold.</summary>
[JsonSerializable(typeof(DescriptionManager.Data_Description))]
[JsonSerializable(typeof(Description))]
[JsonSerializable(typeof(IReadOnlyList<Description>))]
[JsonSerializable(typeof(Vantrel.Achievement.DescriptionManager.Data), TypeInfoPropertyName = "AchievementTable")]
[JsonSerializable(typeof(Vantrel.Achievement.Description), TypeInfoPropertyName = "AchievementRow")]
[JsonSerializable(typeof(IReadOnlyList<Vantrel.Achievement.Description>), TypeInfoPropertyName = "AchievementRows")]
[JsonSerializable(typeof(Vantrel.Achievement.Description.TYPE), TypeInfoPropertyName = "AchievementKind")]
[JsonSerializable(typeof(Vantrel.Constellation.DescriptionManager.Data), TypeInfoPropertyName = "ConstellationTable")]
[JsonSerializable(typeof(Vantrel.Constellation.Description), TypeInfoPropertyName = "ConstellationRow")]
[JsonSerializable(typeof(IReadOnlyList<Vantrel.Constellation.Description>), TypeInfoPropertyName = "ConstellationRows")]
[JsonSerializable(typeof(Vantrel.Constellation.Description.TYPE), TypeInfoPropertyName = "ConstellationKind")]
[JsonSerializable(typeof(Vantrel.Galaxy.DescriptionManager.Data), TypeInfoPropertyName = "GalaxyTable")]
[JsonSerializable(typeof(Vantrel.Galaxy.Description), TypeInfoPropertyName = "GalaxyRow")]
[JsonSerializable(typeof(IReadOnlyList<Vantrel.Galaxy.Description>), TypeInfoPropertyName = "GalaxyRows")]
[JsonSerializable(typeof(Vantrel.Galaxy.Description.TYPE), TypeInfoPropertyName = "GalaxyKind")]
[JsonSerializable(typeof(Vantrel.Present.DescriptionManager.Data), TypeInfoPropertyName = "PresentTable")]
[JsonSerializable(typeof(Vantrel.Present.Description), TypeInfoPropertyName = "PresentRow")]
[JsonSerializable(typeof(IReadOnlyList<Vantrel.Present.Description>), TypeInfoPropertyName = "PresentRows")]
[JsonSerializable(typeof(Vantrel.Present.Description.TYPE), TypeInfoPropertyName = "PresentKind")]
[JsonSerializable(typeof(Vantrel.Store.DescriptionManager.Data), TypeInfoPropertyName = "StoreTable")]
[JsonSerializable(typeof(Vantrel.Store.Description), TypeInfoPropertyName = "StoreRow")]
[JsonSerializable(typeof(IReadOnlyList<Vantrel.Store.Description>), TypeInfoPropertyName = "StoreRows")]
[JsonSerializable(typeof(Vantrel.Store.Description.TYPE), TypeInfoPropertyName = "StoreKind")]
[JsonSerializable(typeof(Vantrel.Trauma.DescriptionManager.Data), TypeInfoPropertyName = "TraumaTable")]
[JsonSerializable(typeof(Vantrel.Trauma.Description), TypeInfoPropertyName = "TraumaRow")]
[JsonSerializable(typeof(IReadOnlyList<Vantrel.Trauma.Description>), TypeInfoPropertyName = "TraumaRows")]
[JsonSerializable(typeof(Vantrel.Trauma.Description.TYPE), TypeInfoPropertyName = "TraumaKind")]
[JsonSerializable(typeof(int[]))]
public sealed partial class TableContracts : JsonSerializerContext;
