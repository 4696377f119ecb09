using Darvix.App;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.UI;

namespace Darvix.Screens.Modes;

/// <summary>The result of a star's stage: the kind word that it holds, or some comfort after a loss.</summary>
public abstract class StarResultWindow(AWSManager.lambda_PATTERN pattern) : ResultWindow
{
    private static readonly SimpleAudioClip Bell = new("SFX/sfx_crash_goldenBell");

    protected override SimpleAudioClip clipFailure => Bell;

    protected abstract int openStar { get; }

    /// <summary>The star's map in the main table.</summary>
    protected abstract int? MapId { get; }

    /// <summary>Whether winning counts, and so gives a message token.</summary>
    protected virtual bool Counts => true;

    /// <summary>The words of a win; null for none.</summary>
    protected virtual string? WonMessage => StageMessage.KeyOf(MapId);

    protected static string RetryMessage => Instance.descriptionManager.GetRetryMessageByRandom();

    protected abstract void CloseStar(int id);

    /// <summary>Whether a win with these words tells of the token that it brings.</summary>
    protected virtual bool TellsOfToken(string? words) => Counts;

    protected override BackendAction? Present()
    {
        var key = IsWon ? WonMessage : RetryMessage;
        Object.SetActive("message", key is not null);
        Object.SetText("message/name", key is null ? "" : LanguageManager.Text(key));
        Object.SetActive("add_msg", IsWon && TellsOfToken(key));
        Object.SetActive("monster", true);
        Object.SetImage("monster", IsWon ? "IconDarvixBlue" : "IconDarvixRed");
        return IsWon && Counts ? new BackendAction(pattern, "closestar") { ["id"] = openStar } : null;
    }

    protected override void Apply(Reply reply)
    {
        if (reply.Number("id") is { } star)
        {
            CloseStar(star);
        }

        if (reply.Number("messageid") is { } message)
        {
            Instance.userManager.getMessageBox.AddMessage(message);
        }
    }
}
