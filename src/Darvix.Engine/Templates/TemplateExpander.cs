/*
 * Expands a template file recursively into one markup tree. Include loads a file, settles its
 * parameters and replaces their references, then Inline swaps each "use" element for the expanded
 * file it names. Override then applies what the "use" element carried: leftover attributes, edits,
 * omissions and new children, which Adopt may place in a slot. Leftover slots are removed and
 * styles applied only when the whole tree stands, so slots stay open through all levels of
 * nesting.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Darvix.Engine.Content;

namespace Darvix.Engine.Templates;

/// <summary>Turns a template file into plain markup: fills in parameters, inlines the templates that it uses, applies styles.</summary>
internal static partial class TemplateExpander
{
    private const string ParameterPrefix = "param.";
    private const int MaxNesting = 16;

    public static Markup Expand(string file)
    {
        var root = Include(file, [], 0);
        foreach (var element in root.Subtree())
        {
            element.Children.RemoveAll(child => child.Name == "slot");
            StyleSheet.Current.Apply(element);
        }

        return root;
    }

    /// <summary>Loads a file and takes from <paramref name="arguments"/> those that it declares as parameters.</summary>
    private static Markup Include(string file, OrderedDictionary<string, string> arguments, int nesting)
    {
        var root = Markup.Load(file);
        Dictionary<string, string> values = [];
        // Copied to an array because the loop removes these attributes from the root.
        var parameters = root.Attributes.Where(pair => pair.Key.StartsWith(ParameterPrefix, StringComparison.Ordinal)).ToArray();
        foreach (var (attribute, fallback) in parameters)
        {
            var name = attribute[ParameterPrefix.Length..];
            // Removing the argument matters: what remains in arguments is later written by
            // Override as plain attributes on the used root.
            values[name] = arguments.Remove(name, out var given) ? given : fallback;
            root.Attributes.Remove(attribute);
        }

        foreach (var attributes in root.Subtree().Select(element => element.Attributes))
        {
            // References are replaced before Inline runs, so the attributes of a nested "use", its
            // template path included, already carry this file's values.
            for (var i = 0; i < attributes.Count && values.Count > 0; i++)
            {
                attributes.SetAt(i, Parameter().Replace(attributes.GetAt(i).Value, match => Evaluate(match, values)));
            }
        }

        return Inline(root, nesting);
    }

    /// <summary>"$width", or "$(width/2-8)" worked out from left to right. What cannot be evaluated stays, to be reported later.</summary>
    private static string Evaluate(Match reference, Dictionary<string, string> values)
    {
        // An unknown name yields the reference's own text, which is then no number and is returned
        // unchanged.
        var text = values.GetValueOrDefault(reference.Groups["name"].Value, reference.Value);
        var steps = reference.Groups["step"].Captures;
        if (steps.Count == 0 || !float.TryParse(text, CultureInfo.InvariantCulture, out var result))
        {
            return text;
        }

        // No operator takes precedence: with width 100, "$(width/2-8)" gives 50, then 42, and with
        // n 2, "$(n+3*4)" gives 20.
        foreach (Capture step in steps)
        {
            var operand = float.Parse(step.ValueSpan[1..], CultureInfo.InvariantCulture);
            result = step.Value[0] switch
            {
                '+' => result + operand,
                '-' => result - operand,
                '*' => result * operand,
                _ => result / operand,
            };
        }

        return result.ToString(CultureInfo.InvariantCulture);
    }

    private static Markup Inline(Markup element, int nesting)
    {
        // Children go first, so content inside a "use" is fully expanded before it is adopted into
        // the used template.
        for (var i = 0; i < element.Children.Count; i++)
        {
            element.Children[i] = Inline(element.Children[i], nesting);
        }

        if (element.Name != "use")
        {
            return element;
        }

        var path = element.Read<string>("template");
        var file = Path.Join(Resources.Folder, path + Template.Extension);
        // The file from Expand has nesting 0, so 16 further levels may load; a "use" at level 16
        // is refused, which ends a template that includes itself.
        if (!File.Exists(file) || nesting == MaxNesting)
        {
            throw element.Mistake(File.Exists(file) ? $"\"{path}\" uses itself." : $"There is no template \"{path}\".");
        }

        element.Attributes.Remove("template");
        // Include takes the declared parameters out of the element's attributes, so Override must
        // come after it.
        var used = Include(file, element.Attributes, nesting + 1);
        Override(used, element);
        return used;
    }

    private static void Override(Markup target, Markup changes)
    {
        foreach (var (attribute, text) in changes.Attributes)
        {
            target.Attributes[attribute] = text;
        }

        foreach (var change in changes.Children)
        {
            switch (change.Name)
            {
                case "edit":
                    Override(Named(target, change), change);
                    break;
                case "omit":
                    var unwanted = Named(target, change);
                    // The search starts at the target itself, so its direct children can be
                    // omitted too.
                    target.Subtree().First(parent => parent.Children.Contains(unwanted)).Children.Remove(unwanted);
                    break;
                default:
                    // Only lower-case children directly under "use" look for a slot. Capitalised
                    // ones are components and join the target itself, as do children added by an
                    // "edit".
                    Adopt(target, change, intoSlot: changes.Name == "use" && char.IsLower(change.Name[0]));
                    break;
            }
        }
    }

    private static void Adopt(Markup target, Markup child, bool intoSlot)
    {
        // The first element that has a slot receives the child; without one, the child goes to the
        // end of the target.
        var parent = intoSlot ? target.Subtree().FirstOrDefault(element => element.Children.Exists(IsSlot)) : null;
        if (parent is null)
        {
            target.Children.Add(child);
            return;
        }

        // A slot that comes along with an adopted child must not catch that child's later siblings.
        foreach (var element in child.Subtree())
        {
            element.Children.RemoveAll(IsSlot);
        }

        if (!IsSlot(child))
        {
            // Inserting before the slot keeps the written order and leaves the slot for the next
            // child: [a, slot] becomes [a, b, slot], then [a, b, c, slot].
            parent.Children.Insert(parent.Children.FindIndex(IsSlot), child);
        }
    }

    private static bool IsSlot(Markup element) => element.Name == "slot";

    private static Markup Named(Markup root, Markup reference)
    {
        var name = reference.Read<string>("name");
        // The root is skipped, so an edit or omission reaches only what lies below it; among equal
        // names the first found wins.
        return root.Subtree().Skip(1).FirstOrDefault(element => element.Attributes.GetValueOrDefault("name") == name)
            ?? throw reference.Mistake($"The used template has no \"{name}\".");
    }

    /// <summary>
    /// The bracketed form needs at least one step, and an operand may have its own minus sign, as
    /// in "$(width*-2)".
    /// </summary>
    [GeneratedRegex(@"\$(?<name>\w+)|\$\((?<name>\w+)(?<step>[-+*/]-?[0-9]+(\.[0-9]+)?)+\)")]
    private static partial Regex Parameter();
}
