namespace Darvix.Screens.Modes;

/// <summary>The kind word that is won on a map.</summary>
public static class StageMessage
{
    /// <summary>Its text key; null when the map or its message is not in the main table.</summary>
    public static string? KeyOf(int? mapId)
    {
        var table = Instance.descriptionManager;
        return mapId is { } id && table.TryGetValue(out var map, id) && table.TryGetValue(out var message, map.intMessage)
            ? message.messageKey
            : null;
    }
}
