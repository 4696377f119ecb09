namespace Darvix.App;

/// <summary>A screen that shows the girl: the lobby and the mode hub.</summary>
public interface IPersonaScreen
{
    /// <summary>Set when the lobby map is loaded anew, so that she is dressed again.</summary>
    bool IsEquip { get; set; }
}
