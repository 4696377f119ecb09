using System.Text.Json.Serialization;
using Vantrel;

namespace Darvix.App;

/// <summary>The player's records, as replies carry them.</summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(UserManager.Wealth))]
[JsonSerializable(typeof(UserManager.MessageBox))]
[JsonSerializable(typeof(UserManager.Constellation))]
[JsonSerializable(typeof(UserManager.Galaxy))]
[JsonSerializable(typeof(UserManager.Trauma))]
[JsonSerializable(typeof(UserManager.Presents))]
[JsonSerializable(typeof(UserManager.Presents.Present))]
[JsonSerializable(typeof(UserManager.Achievements))]
[JsonSerializable(typeof(UserManager.MailBox))]
[JsonSerializable(typeof(UserManager.PremiumPackage))]
[JsonSerializable(typeof(CostumeLists))]
[JsonSerializable(typeof(List<UserManager.Constellation.Star>), TypeInfoPropertyName = "ConstellationStars")]
[JsonSerializable(typeof(UserManager.Constellation.Star), TypeInfoPropertyName = "ConstellationStar")]
[JsonSerializable(typeof(UserManager.Constellation.STATE), TypeInfoPropertyName = "ConstellationState")]
[JsonSerializable(typeof(List<UserManager.Galaxy.Star>), TypeInfoPropertyName = "GalaxyStars")]
[JsonSerializable(typeof(UserManager.Galaxy.Star), TypeInfoPropertyName = "GalaxyStar")]
[JsonSerializable(typeof(UserManager.ModeStar.STATE), TypeInfoPropertyName = "StarState")]
[JsonSerializable(typeof(UserManager.Galaxy.STATE), TypeInfoPropertyName = "GalaxyState")]
internal sealed partial class RecordJson : JsonSerializerContext;
