using System.Globalization;
using System.Text.Json.Nodes;

namespace Darvix.Tests.Backend;

internal static class ReplyAssertions
{
    /// <summary>The member at a path such as "presents.listPresent.0", which must exist.</summary>
    public static JsonNode At(this JsonNode? node, string path)
    {
        foreach (var step in path.Split('.', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node is JsonArray list ? list[int.Parse(step, CultureInfo.InvariantCulture)] : node?[step];
        }

        Assert.True(node is not null, $"The reply has no \"{path}\".");
        return node;
    }

    public static int Number(this JsonNode node, string path) => (int)node.At(path);

    /// <summary>Compares with JSON that is written with single quotes. The order of members does not matter.</summary>
    public static void Is(this JsonNode actual, string expected) =>
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(expected.Replace('\'', '"')), actual), $"{expected}\n{actual.ToJsonString()}");
}
