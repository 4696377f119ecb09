/*
 * Runs a routine on a sheet that fills a bar for five seconds and then closes it with Finished;
 * the skip button, the sheet's own close button and the back key end it early with Skipped.
 */
using Darvix.Engine.Core;
using Darvix.Engine.Routines;
using Darvix.Engine.Widgets;

namespace Darvix.Platform.Online;

/// <summary>A card of a few seconds in place of an advertisement.</summary>
internal sealed class LocalVideo : IRewardedVideo
{
    private const double Seconds = 5;

    public bool IsReady(string placement) => true;

    public void Show(string placement, Action<VideoResult> done)
    {
        var sheet = Sheet.Open("Video", dismissed: () => done(VideoResult.Skipped));
        sheet.Object.Child<Button>("skip").Clicked = sheet.Dismiss;
        sheet.Run(Play(sheet, done));
    }

    private static IEnumerator<Wait> Play(Sheet sheet, Action<VideoResult> done)
    {
        var bar = sheet.Object.Child<ProgressBar>("time");
        for (var start = Clock.Now; !Clock.HasPassed(start, Seconds);)
        {
            // After 2 of the 5 seconds the bar stands at 0.4.
            bar.Value = (float)((Clock.Now - start) / Seconds);
            yield return Wait.NextStep;
        }

        sheet.Close(() => done(VideoResult.Finished));
    }
}
