using Darvix.App;
using Darvix.Data;
using Darvix.Platform;
using Darvix.Platform.Online;

namespace Vantrel.Present;

/// <summary>The present table, and the game's way to the rewarded videos that earn some of its presents.</summary>
public sealed class DescriptionManager() : TableManager<DescriptionManager.Data>("Present")
{
    public const string rewardedVideoId = "rewardedVideo";

    public IReadOnlyDictionary<int, Description> Mystery { get; private set; } = RowMap.Empty<Description>();

    public string? getPresentDescriptionBuff => ArchiveText;
    public string? getPresentDescriptionBuffAtResourcesExtra => LocalText;

    public static bool IsReadyAd() => Host.Video.IsReady(rewardedVideoId);

    /// <summary>Shows the video if one is ready; otherwise the callback never runs.</summary>
    public static void ShowRewardedAd(Action<VideoResult> callback)
    {
        if (IsReadyAd())
        {
            Host.Video.Show(rewardedVideoId, ThisScene.Only(callback));
        }
    }

    protected override void Index(Data data) => Mystery = RowMap.OfNumbered(data.mystery);

    /// <summary>The table's document.</summary>
    public sealed class Data : TableDocument
    {
        public IReadOnlyList<Description> mystery { get; set; } = [];

        public override IEnumerable<Description> AllRows() => Join(mystery);
    }
}
