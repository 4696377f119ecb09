using Darvix.Engine.Objects;
using Darvix.Foundation;

namespace Darvix.Pieces;

/// <summary>A widget that hides itself some time after it was last shown. The template may lack it.</summary>
internal sealed class TimedMark(SceneObject? widget, float seconds)
{
    private readonly TimeCounter timer = new(seconds);

    public bool IsShown => widget?.Active == true;

    public void Show()
    {
        timer.Init();
        widget?.Active = true;
    }

    public void Hide() => widget?.Active = false;

    /// <param name="mayHide">False grants the mark another full period when its time is up.</param>
    public void Expire(bool mayHide = true)
    {
        if (IsShown && timer.IsElapsed() && mayHide)
        {
            Hide();
        }
    }
}
