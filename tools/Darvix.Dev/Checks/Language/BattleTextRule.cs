/*
 * Tries each text in the label that its template provides, instead of estimating its width. Check
 * takes keys from the maps and the spawner table and looks them up in the language table, while
 * dialogue comes straight from the drama files. Both ways end in CheckRow, which reports each
 * language whose text fails. The labels are made once and reused, each holding the last text
 * tried.
 */
using Darvix.Engine.Content;
using Darvix.Engine.Core;
using Darvix.Engine.Templates;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.Pieces;

namespace Darvix.Dev.Checks;

/// <summary>Every dialogue line, tip, pin and wave banner is there in all three languages, and fits its label at a readable size.</summary>
public sealed class BattleTextRule : IContentRule
{
    private const float SmallestFont = 22;
    private const string Hud = "World/Entity/UI/";

    public void Check(CheckReport report)
    {
        // Null if the language file cannot be read; CheckKeys then finds no rows, and the dialogue
        // is still checked.
        var texts = LanguageFile.Read(report)?.language.ToLookup(row => row.key);
        var spawners = new TableSet(report).Main.AllRows().ToLookup(row => row.strAction, row => row.strActionMessage);
        var tipTitle = LabelOf(Hud + "prefabEntityTipMessage", "Title");
        var tip = LabelOf(Hud + "prefabEntityTipMessage", "Message");
        var pin = LabelOf(Hud + "prefabEntityPinMessage", "Message");
        var banner = LabelOf("UI/UIWindow/UIWindowGameInGameWave", "0.desc");
        var dialogue = LabelOf(Hud + "prefabEntityDramaScript", "Message");

        // The banner grows with its text, up to the screen's margins.
        (banner.Width, banner.MaxLines) = (Screen.Width - 48, 1);
        CheckKeys(BannerKeys(), text => Fits(banner, text));
        CheckKeys(spawners[ActionNames.PinMessage], text => Fits(pin, text));
        // Exactly one bar splits a tip into title and advice, each with its own label. With no
        // bar, or with two or more, the whole text goes into the message label.
        CheckKeys(spawners[ActionNames.TipMessage], text =>
            text.Split('|') is [var title, var advice] ? Fits(tipTitle, title) && Fits(tip, advice) : Fits(tip, text));

        foreach (var file in Resources.List("Drama", ".json").Select(path => Path.Join(Resources.Folder, path + ".json")))
        {
            foreach (var line in JsonFile.Read<EntityDramaScript.Data>(file, report)?.script ?? [])
            {
                // A missing line or translation becomes an empty text, which Fits refuses and
                // CheckRow reports as missing.
                var row = new LanguageTable.Row("", line?.english ?? "", line?.korean ?? "", line?.script ?? "");
                CheckRow(file, $"\"id\": {line?.id},", row, text => Fits(dialogue, text));
            }
        }

        void CheckKeys(IEnumerable<string> keys, Func<string, bool> fits)
        {
            foreach (var row in keys.SelectMany(key => texts?[key] ?? []))
            {
                CheckRow(LanguageFile.Path, $"\"key\": \"{row.key}\"", row, fits);
            }
        }

        void CheckRow(string file, string needle, LanguageTable.Row row, Func<string, bool> fits)
        {
            foreach (var (language, text) in row.Texts().Where(pair => !fits(pair.Text)))
            {
                report.AddAt(file, needle, $"The {language} text {(text == "" ? "is missing" : "does not fit its label")}.");
            }
        }
    }

    private static Label LabelOf(string template, string name) => Resources.Require<Template>(template).Instantiate().Child<Label>(name);

    /// <summary>
    /// The text is set first because the other properties are measured from it. A fitted size of
    /// exactly 22 still passes.
    /// </summary>
    private static bool Fits(Label label, string text)
    {
        label.Text = text;
        return text != "" && label is { Overflows: false, LacksGlyph: false, FittedSize: >= SmallestFont };
    }

    /// <summary>
    /// Reads the maps as plain lines: what follows "message": is split at its quotes, and piece 1
    /// is the key. From "message": "wave_1", the rest splits into a blank, wave_1 and a comma. The
    /// value must be a quoted string on the same line.
    /// </summary>
    private static IEnumerable<string> BannerKeys() =>
        from line in SourceLine.In(Path.Join(Resources.Folder, "Map"), ".json")
        from rest in line.Text.Split("\"message\":").Skip(1)
        select rest.Split('"')[1];
}
