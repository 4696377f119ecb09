/*
 * Turns an XML file into a tree of elements whose attributes are read by type, keeping file and
 * line so that a mistake can point at its source. Load parses the XML and From copies it
 * recursively. Reads of attributes then go through Parse, which notes the attribute as understood
 * and hands its text to ValueText or a given parser. RejectUnread belongs after those reads, since
 * it refuses whatever has not been asked for by then.
 */
using System.Xml;
using System.Xml.Linq;
using Darvix.Engine.Maths;

namespace Darvix.Engine.Content;

/// <summary>An element of an XML content file that remembers where it came from and which attributes were understood.</summary>
internal sealed class Markup(string name, string file, int line)
{
    private readonly HashSet<string> understood = [];

    public string Name { get; } = name;

    public OrderedDictionary<string, string> Attributes { get; } = [];

    public List<Markup> Children { get; } = [];

    /// <summary>
    /// Evaluated anew at each enumeration, so the answer shrinks as more attributes are read.
    /// </summary>
    public IEnumerable<string> Unread => Attributes.Keys.Where(key => !understood.Contains(key));

    public static Markup Load(string file)
    {
        try
        {
            return From(XElement.Load(file, LoadOptions.SetLineInfo), file);
        }
        catch (XmlException exception)
        {
            throw new ContentException(file, exception.LineNumber, exception.Message);
        }
    }

    public IEnumerable<Markup> Subtree() => Children.SelectMany(child => child.Subtree()).Prepend(this);

    public bool Has(string attribute) => Attributes.ContainsKey(attribute);

    /// <summary>
    /// Only a missing attribute gives the fallback; a malformed one still throws.
    /// </summary>
    public T Read<T>(string attribute, T fallback) => Has(attribute) ? Read<T>(attribute) : fallback;

    public T Read<T>(string attribute) => (T)Read(attribute, typeof(T));

    public object Read(string attribute, Type type) => Parse(attribute, text => ValueText.Parse(text, type));

    public T Parse<T>(string attribute, Func<string, T> parse)
    {
        var text = Attributes.GetValueOrDefault(attribute) ?? throw Mistake($"<{Name}> needs \"{attribute}\".");
        understood.Add(attribute);
        // Only format and overflow errors gain this element's place. A ContentException from a
        // resource that the text names passes through and keeps its own file and line.
        try
        {
            return parse(text);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw Mistake($"{attribute}=\"{text}\": {exception.Message}");
        }
    }

    /// <summary>The position, turn and scale that "at", "turn" and "scale" give.</summary>
    public Pose ReadPose() => new(
        Read("at", Vector3.Zero),
        Rotations.Euler(Read("turn", Vector3.Zero)),
        Has("scale") ? Parse("scale", text => ValueText.ParseVector3(text, missingZ: 1)) : Vector3.One);

    public void RejectUnread()
    {
        if (Unread.FirstOrDefault() is { } attribute)
        {
            throw Mistake($"<{Name}> has no attribute \"{attribute}\".");
        }
    }

    public ContentException Mistake(string problem) => new(file, line, problem);

    private static Markup From(XElement element, string file)
    {
        var markup = new Markup(element.Name.LocalName, file, ((IXmlLineInfo)element).LineNumber);
        foreach (var attribute in element.Attributes())
        {
            // Namespaces are dropped, so of two attributes with the same local name the later one
            // stays.
            markup.Attributes[attribute.Name.LocalName] = attribute.Value;
        }

        markup.Children.AddRange(element.Elements().Select(child => From(child, file)));
        return markup;
    }
}
