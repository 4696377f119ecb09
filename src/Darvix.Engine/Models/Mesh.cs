/*
 * Holds finished faces and works out, once in the constructor, what follows from them: the bounds
 * and whether the mesh is translucent. The face array is kept, not copied, so changing it later
 * would leave those values stale.
 */
namespace Darvix.Engine.Models;

/// <summary>Coloured triangles in a model's own space, shared by all instances.</summary>
public sealed class Mesh
{
    internal Mesh(Face[] faces)
    {
        Faces = faces;
        // Starts from a real corner, as starting from zero would stretch the bounds to the origin.
        // Without faces, centre and size are zero.
        var (min, max) = faces.Length == 0 ? default : (faces[0].A.Position, faces[0].A.Position);
        foreach (var face in faces)
        {
            foreach (var corner in (ReadOnlySpan<Corner>)[face.A, face.B, face.C])
            {
                (min, max) = (Vector3.Min(min, corner.Position), Vector3.Max(max, corner.Position));
                // One corner with an alpha below 1 marks the whole mesh.
                IsTranslucent |= corner.Color.W < 1;
            }
        }

        (Center, Size) = ((min + max) / 2, max - min);
    }

    public static Mesh Empty { get; } = new([]);

    public Vector3 Center { get; }

    public Vector3 Size { get; }

    public int TriangleCount => Faces.Length;

    internal Face[] Faces { get; }

    internal bool IsTranslucent { get; }

    internal readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector4 Color);

    /// <param name="Glow">How far the face ignores the light, from 0 to 1.</param>
    internal readonly record struct Face(Corner A, Corner B, Corner C, Vector3 Normal, float Glow, bool IsSmooth);
}
