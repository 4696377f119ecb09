using Darvix.App;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.UI;

namespace Darvix.Screens.Modes;

/// <summary>The result of a star's stage: the kind word that it holds, or some comfort after a loss.</summary>
public abstract class StarResultWindow(AWSManager.lambda_PATTERN pattern) : ResultWindow
{
    /// <summary>The height that the note of the token takes above OK. Without the note, OK and the frame's foot come up by it.</summary>
    private const float NoteRow = 84;

    private static readonly SimpleAudioClip Bell = new("SFX/sfx_crash_goldenBell");

    private readonly Dictionary<string, (Vector3 At, Vector2 Size)> laidOut = [];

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
        FitToNote(Object.Child("add_msg").Active);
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

    /// <summary>Closes the band that a missing note leaves above OK, keeping the popup in the middle of the screen.</summary>
    private void FitToNote(bool noted)
    {
        var cut = noted ? 0 : NoteRow;
        Move("popup", y: -cut / 2, shrink: 0);
        Move("frame", y: cut / 2, shrink: cut);
        Move("frameGlow", y: cut / 2, shrink: cut);
        Move("ok", y: cut, shrink: 0);
    }

    private void Move(string name, float y, float shrink)
    {
        var part = Object.Child(name);
        var widget = part.Widget;
        if (!laidOut.TryGetValue(name, out var first))
        {
            laidOut[name] = first = (part.Transform.LocalPosition, widget?.Size ?? Vector2.Zero);
        }

        part.Transform.LocalPosition = first.At + (Vector3.UnitY * y);
        widget?.Size = first.Size - (Vector2.UnitY * shrink);
    }
}
