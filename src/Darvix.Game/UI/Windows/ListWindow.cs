/*
 * Carries each step of a window's life on to its lists: showing numbers them and lays them out,
 * renumbering moves them along, and a tween fades them too.
 */
namespace Darvix.UI;

/// <summary>A window with scrolling lists. Their items are destroyed when it has hidden, so each show builds them anew.</summary>
public abstract class ListWindow : UIWindow
{
    private protected abstract IEnumerable<ScrollList> ScrollLists { get; }

    public override bool Show(int popupIndex)
    {
        if (!base.Show(popupIndex))
        {
            return false;
        }

        SetGridPopupIndex(popupIndex);
        ForEachList(list => list.Refresh());
        return true;
    }

    public override void ProcessingPopupIndex(int popupIndex)
    {
        base.ProcessingPopupIndex(popupIndex);
        SetGridPopupIndex(popupIndex);
    }

    public override void PlayTween(bool forward)
    {
        base.PlayTween(forward);
        // A list without a Fade passes null, which PlayTween ignores.
        ForEachList(list => PlayTween(list.Fade, forward));
    }

    /// <summary>
    /// Lists sit one above their window: at index 103 they get 104, still below the next window's
    /// 106.
    /// </summary>
    public void SetGridPopupIndex(int popupIndex) => ForEachList(list => list.SetPopupIndex(popupIndex));

    protected override void OnHide() => ForEachList(list => list.Clear());

    private protected void ForEachList(Action<ScrollList> act)
    {
        foreach (var list in ScrollLists)
        {
            act(list);
        }
    }
}
