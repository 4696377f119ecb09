/*
 * Walks a tree of shape elements and collects their faces in one flat list. Each element refines
 * the finish it inherits, builds its own surface, and adds that surface and its children once per
 * placement. Placements nest by multiplication, local before outer, so a child moves with its
 * parent.
 */
using Darvix.Engine.Content;

namespace Darvix.Engine.Models;

/// <summary>Merges the shape elements of a model, with their groups, repeats and mirror images, into one mesh.</summary>
internal static class ShapeReader
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);

    public static bool IsShape(Markup element) => element.Name is "group" or "repeat" || Shapes.ByName.ContainsKey(element.Name);

    public static Mesh Read(IEnumerable<Markup> shapes) =>
        new([.. shapes.SelectMany(shape => Read(shape, Matrix4x4.Identity, Finish.Plain))]);

    private static List<Mesh.Face> Read(Markup element, Matrix4x4 outer, Finish inherited)
    {
        if (!IsShape(element))
        {
            throw element.Mistake($"<{element.Name}> is not a shape.");
        }

        var finish = inherited.With(element);
        var surface = Shapes.ByName.GetValueOrDefault(element.Name)?.Invoke(element) ?? [];
        // The result is dropped: the read only keeps RejectUnread, which must come after all
        // reads, from refusing the attribute.
        element.Read("name", "");
        List<Mesh.Face> faces = [];
        foreach (var placement in Placements(element).Select(local => local * outer))
        {
            faces.AddRange(finish.Apply(surface, placement));
            faces.AddRange(element.Children.SelectMany(child => Read(child, placement, finish)));
        }

        element.RejectUnread();
        return faces;
    }

    /// <summary>A repeat's first copy is in place, and each further one is moved, turned and scaled once more.</summary>
    private static List<Matrix4x4> Placements(Markup element)
    {
        var pose = element.ReadPose().Matrix;
        var isRepeat = element.Name == "repeat";
        List<Matrix4x4> placements = [isRepeat ? Matrix4x4.Identity : pose];
        while (isRepeat && placements.Count < element.Read<int>("count"))
        {
            // With a pose that moves by 2 along x and a count of 3, the copies stand at 0, 2 and
            // 4. A count below 1 still leaves the first copy.
            placements.Add(placements[^1] * pose);
        }

        // Mirrors across x = 0 of the parent's space, after the pose, so three placements become
        // six.
        return element.Read("mirror", false) ? [.. placements, .. placements.Select(placement => placement * Mirror)] : placements;
    }
}
