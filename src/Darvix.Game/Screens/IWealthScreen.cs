namespace Darvix.Screens;

/// <summary>A window that shows the player's gems and hearts, which others tell when the amounts have changed.</summary>
public interface IWealthScreen
{
    void RefreshWealth();
}
