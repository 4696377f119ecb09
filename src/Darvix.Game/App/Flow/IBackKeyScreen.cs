namespace Darvix.App;

/// <summary>A full screen that answers the back key while no popup is open.</summary>
public interface IBackKeyScreen
{
    /// <returns>Whether it has begun to leave, so that further presses are to be dropped.</returns>
    bool OnBackKey();
}
