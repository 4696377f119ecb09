namespace Darvix.Dev.Checks;

/// <summary>The kinds of thing that a row of a table can name.</summary>
public enum TableTarget
{
    Unit,
    Dialogue,
    ActionProp,
    Map,
    Message,
    Currency,
    Accessory,
    AccessoryId,
    GalaxyStar,
    GalaxyStageOrReward,
    ConstellationStageOrReward,
    TemplateKey,
    Text,
    Icon,
    Level,
    Script,
}
