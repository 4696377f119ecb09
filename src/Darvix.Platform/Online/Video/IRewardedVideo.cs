namespace Darvix.Platform.Online;

/// <summary>A video that earns the player a present when it is watched to its end.</summary>
public interface IRewardedVideo
{
    bool IsReady(string placement);

    void Show(string placement, Action<VideoResult> done);
}
