using Darvix.Engine.Widgets;
using Darvix.Foundation;

namespace Darvix.Pieces;

/// <summary>A panel of advice that stays on the screen until a wave ends.</summary>
public sealed class EntityTipMessage() : ActionWidget("prefabEntityTipMessage", removalDelay: 1.2f)
{
    /// <summary>The end of this wave, or of a later one, removes the tip.</summary>
    public int ValidWave { get; set; }

    /// <summary>The key of a text, which may begin with a title and a "|".</summary>
    public string Message { get; set; } = "";

    /// <summary>The cell that the tip is about. The panel does not follow it.</summary>
    public Vector3 CellPosition { get; set; }

    public Label title { get => field ??= UIObject.Child<Label>("Title"); set; }

    public void OnCutWaveIndex(int waveIndex)
    {
        if (waveIndex >= ValidWave)
        {
            OnDie();
        }
    }

    protected override void OnFirstStep()
    {
        var parts = LanguageManager.GetInstance().GetOrKey(Message).Split('|');
        var hasTitle = title.Object.Active = parts.Length >= 2;
        (title.Text, message.Text) = hasTitle ? (parts[0], parts[1]) : ("", parts[0]);
    }
}
