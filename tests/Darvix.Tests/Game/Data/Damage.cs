using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;

namespace Darvix.Tests.Game.Data;

/// <summary>One thing gone wrong with a JSON document: mostly a value replaced by one of its type, which no parser refuses.</summary>
/// <param name="Place">A share of the document, from 0 up to 1.</param>
public sealed record Damage(Damage.Kind How, double Place, int Number, string Text, string? Misfit)
{
    private static readonly int[] Numbers = [0, 0, -1, 1, 77, 1001, 501001, int.MaxValue, int.MinValue];
    private static readonly string[] Texts = ["", "x", "{0}{", "../..", "[]", "[[9]]", "gem", "UI/Kit/Scrim"];
    private static readonly string[] Misfits = ["null", "1e30", "0.5", "[]", "{}", "[null]", "true", "\"x\""];

    public enum Kind
    {
        /// <summary>The text ends early.</summary>
        Cut,

        /// <summary>A member or an entry is gone.</summary>
        Removed,

        /// <summary>An entry of a list stands there twice.</summary>
        Doubled,

        Replaced,

        /// <summary>Every member of one name has the same wrong value, so that a short play meets it.</summary>
        Column,
    }

    /// <summary>Set DARVIX_DAMAGE_CASES for a longer run.</summary>
    public static TheoryData<int> Cases =>
        [.. Enumerable.Range(0, int.TryParse(Environment.GetEnvironmentVariable("DARVIX_DAMAGE_CASES"), out var count) ? count : 14)];

    private static Gen<Damage> Any => Gen.Select(
        Gen.Frequency((1, Kind.Cut), (4, Kind.Removed), (2, Kind.Doubled), (3, Kind.Replaced), (12, Kind.Column)),
        Gen.Int[0, 9999],
        Gen.OneOf(Numbers),
        Gen.OneOf(Texts),
        Gen.OneOf(Misfits).Null(0.75),
        (how, place, number, text, misfit) => new Damage(how, place / 10000.0, number, text, misfit));

    /// <summary>The same number always gives the same damage.</summary>
    public static Damage Numbered(int number) => Any.Generate(new PCG(1, (ulong)new Random(number).NextInt64()), null, out _);

    /// <param name="where">The path of what was damaged.</param>
    public string DoneTo(string json, out string where)
    {
        var document = JsonNode.Parse(json)!;
        var places = PlacesIn(document).ToList();

        // By kind of place first, or a long list would take nearly all the damage.
        var alike = Pick([.. places.GroupBy(place => string.Concat(place.Path.Where(letter => !char.IsDigit(letter))))], Place).ToList();
        var target = Pick(alike, Place * 97 % 1);
        where = target.Path;
        switch (How, target.Parent)
        {
            case (Kind.Cut, _): return json[..(int)(json.Length * Place)];
            case (Kind.Removed, JsonObject parent): parent.RemoveAt(target.Index); break;
            case (Kind.Removed, JsonArray parent): parent.RemoveAt(target.Index); break;
            case (Kind.Doubled, JsonArray parent): parent.Add(parent[target.Index]?.DeepClone()); break;
            case (Kind.Column, _): alike.ForEach(Replace); break;
            default: Replace(target); break;
        }

        return document.ToJsonString();
    }

    private static T Pick<T>(List<T> items, double share) => items[(int)(items.Count * share)];

    private static IEnumerable<Spot> PlacesIn(JsonNode? node) =>
        (node switch { JsonObject members => members.Select(member => member.Value), JsonArray list => list, _ => [] })
        .Index()
        .SelectMany(child => PlacesIn(child.Item).Prepend(new(node!, child.Index, child.Item?.GetPath() ?? "")));

    private void Replace(Spot spot) => spot.Parent[spot.Index] = spot.Parent[spot.Index]?.GetValueKind() switch
    {
        JsonValueKind.Number when Misfit is null => Number,
        JsonValueKind.String when Misfit is null => Text,
        _ => JsonNode.Parse(Misfit ?? "[]"),
    };

    private sealed record Spot(JsonNode Parent, int Index, string Path);
}
