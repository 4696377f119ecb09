/*
 * Gathers the entries of the style files into two dictionaries and rewrites elements from them.
 * Current builds a sheet for a resource folder at first use and keeps it. Apply changes the given
 * Markup in place: Inherit copies in the attributes of its styles, then texts that start with @
 * are replaced by their values. It has to run before the attributes are read, or readers would see
 * the raw references.
 */
using System.Collections.Concurrent;

namespace Darvix.Engine.Content;

/// <summary>The named values ("@gold") and named sets of attributes (style="title") of all files in the Styles folder.</summary>
internal sealed class StyleSheet
{
    private const string Folder = "Styles";
    private const string Extension = ".styles";

    private static readonly ConcurrentDictionary<string, StyleSheet> Sheets = new();

    private readonly Dictionary<string, string> values = [];
    private readonly Dictionary<string, Markup> styles = [];

    private StyleSheet()
    {
        var files = Resources.List(Folder, Extension).Select(path => Path.Join(Resources.Folder, path + Extension));
        foreach (var entry in files.SelectMany(file => Markup.Load(file).Children))
        {
            var name = entry.Read<string>("name");
            // Otherwise elements that use a style would inherit its name as an attribute.
            entry.Attributes.Remove("name");
            var isNew = entry.Name switch
            {
                "value" => values.TryAdd(name, entry.Read<string>("is")),
                "style" => styles.TryAdd(name, entry),
                _ => throw entry.Mistake("Expected <value> or <style>."),
            };
            if (!isNew)
            {
                throw entry.Mistake($"\"{name}\" is defined twice.");
            }
        }
    }

    public static StyleSheet Current => Sheets.GetOrAdd(Resources.Folder, _ => new StyleSheet());

    public void Apply(Markup element)
    {
        if (element.Attributes.Remove("style", out var names))
        {
            Inherit(element, names, nesting: 0);
        }

        // Comes after the styles, so that references they brought in are resolved too. ToArray
        // takes a copy because the loop writes to the dictionary.
        foreach (var (attribute, text) in element.Attributes.Where(pair => pair.Value.StartsWith('@')).ToArray())
        {
            element.Attributes[attribute] = values.GetValueOrDefault(text[1..]) ?? throw element.Mistake($"There is no value \"{text}\".");
        }
    }

    // The element's own attributes win, then those of the later style.
    private void Inherit(Markup element, string names, int nesting)
    {
        // TryAdd keeps what is already there, so going backwards lets the later style win: for "a
        // b", b and the styles it builds on are applied before a.
        foreach (var name in Enumerable.Reverse(names.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
        {
            var style = styles.GetValueOrDefault(name) ?? throw element.Mistake($"There is no style \"{name}\".");
            // A chain without a loop has at most styles.Count styles, at nesting 0 to Count - 1,
            // so a deeper one must repeat. A lone style that names itself throws at nesting 2.
            if (nesting > styles.Count)
            {
                throw style.Mistake($"The style \"{name}\" builds on itself.");
            }

            foreach (var (attribute, text) in style.Attributes.Where(pair => pair.Key != "style"))
            {
                element.Attributes.TryAdd(attribute, text);
            }

            Inherit(element, style.Attributes.GetValueOrDefault("style", ""), nesting + 1);
        }
    }
}
