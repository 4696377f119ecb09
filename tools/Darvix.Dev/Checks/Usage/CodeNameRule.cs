using System.Text.RegularExpressions;
using Darvix.Engine.Animation;
using Darvix.Engine.Audio;
using Darvix.Engine.Content;
using Darvix.Engine.Drawing;
using Darvix.Engine.Templates;
using Darvix.Foundation;

namespace Darvix.Dev.Checks;

/// <summary>
/// Every sound, sprite, template and text that the code spells out exists. A name is known by its beginning or by the call that
/// takes it. A misspelling that shows neither leaves the true name to the <see cref="UnusedContentRule"/>.
/// </summary>
public sealed partial class CodeNameRule : IContentRule
{
    /// <summary>The argument up to a quoted name, which may be either side of a choice.</summary>
    private const string Argument = """(?:[^"(),;]*(?:\(\))? \? (?:"[^"]*" : )?)?"(?<name>[^"]+)""";

    [GeneratedRegex(@"^(?<name>(?:SFX|Voice|BGM)/\w+)$")]
    private static partial Regex SoundPath { get; }

    [GeneratedRegex(@"^(?<name>(?:UI|World)/[\w/]*\w)$")]
    private static partial Regex TemplatePath { get; }

    [GeneratedRegex(@"^(?<name>(?:tex_)?Icon\w+)$")]
    private static partial Regex IconName { get; }

    [GeneratedRegex(@"(?<=(?:\bSetImage\([^,]+, |\bImage = )" + Argument + ")\"")]
    private static partial Regex SpriteCall { get; }

    [GeneratedRegex(@"(?<=(?:(?:LanguageManager\.|[^.\w])Text\(|\bLocalize\([^,]+, )" + Argument + ")\"")]
    private static partial Regex TextCall { get; }

    [GeneratedRegex(@"(?<=\b(?:EntityTemplates\.\w+|HudLayer\.Create\w*|GetResourceTemplate|InstantiateItem)\(" + Argument + ")\"")]
    private static partial Regex TemplateCall { get; }

    public void Check(CheckReport report)
    {
        LanguageManager.GetInstance().Load();
        var sounds = Resources.List<AudioClip>().Select(path => path["Sound/".Length..]).ToHashSet();

        // A path may also be that of animations, of a folder, or of a sound in "Sound/UI".
        string[] paths = [.. Resources.List<Template>(), .. Resources.List<AnimatorController>()];
        var keys = new TableSet(report).Templates.Keys;
        HashSet<string> templates = [.. paths, .. paths.Select(path => path.Split('/')[^1]), .. keys, .. sounds];
        bool IsTemplate(string name) => templates.Contains(name) || Directory.Exists(Path.Join(Resources.Folder, name));

        foreach (var line in SourceLine.OfCode().Where(line => line.Text.Contains('"')))
        {
            string[] quoted = [.. CodeNames.In(line.Text)];
            Require("sound", sounds.Contains, Find(SoundPath, quoted));
            Require("sprite", Picture.Index.Contains, [.. Find(IconName, quoted), .. Find(SpriteCall, line.Text)]);
            Require("template", IsTemplate, [.. Find(TemplatePath, quoted), .. Find(TemplateCall, line.Text)]);
            Require("text", LanguageManager.GetInstance().Has, Find(TextCall, line.Text));

            void Require(string kind, Func<string, bool> exists, IEnumerable<string> names)
            {
                foreach (var name in names.Where(name => !exists(name)))
                {
                    report.Add(line.File, line.Number, $"There is no {kind} \"{name}\".");
                }
            }
        }
    }

    private static IEnumerable<string> Find(Regex pattern, params string[] texts) =>
        texts.SelectMany(text => pattern.Matches(text)).Select(match => match.Groups["name"].Value);
}
