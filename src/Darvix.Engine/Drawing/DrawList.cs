using System.Runtime.InteropServices;
using Darvix.Engine.Core;
using Darvix.Engine.Maths;

namespace Darvix.Engine.Drawing;

/// <summary>One frame as a few large batches, which the host only has to upload and draw.</summary>
public sealed class DrawList
{
    // Seen while no camera gives a background, as between two scenes, where black would flicker.
    private static readonly Color Night = new(11 / 255f, 13 / 255f, 34 / 255f);

    private List<DrawBatch> batches = [];
    private Vertex[] vertices = new Vertex[1 << 14];
    private int count;
    private int camera;

    // Whether the next triangles start a batch of their own, though their state is that of the last.
    private bool startsBatch;

    // The frame painted before, to tell what is new in this one.
    private List<DrawBatch> earlierBatches = [];
    private Vertex[] earlierVertices = new Vertex[1 << 14];
    private (Color Background, int? Blurred) earlier = (Night, -1);

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, count);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    public Color Background { get; internal set; }

    /// <summary>How many of the first batches are seen blurred; none when nothing is.</summary>
    public int? BlurredBatches { get; private set; }

    /// <summary>
    /// How many of the first batches hold only what a world's camera sees as it saw it in the frames before: the solid models
    /// that have not moved and the sky behind them. None when the frame does not start with such a world.
    /// </summary>
    public int StillBatches { get; private set; }

    /// <summary>How many of the first batches are just as they were in the frame painted before, their textures included.</summary>
    public int UnchangedHead { get; private set; }

    /// <summary>How many of the last batches are just as the last ones of the frame painted before.</summary>
    public int UnchangedTail { get; private set; }

    /// <summary>Whether this frame would show exactly what the one painted before showed.</summary>
    public bool IsUnchanged =>
        UnchangedHead == batches.Count && batches.Count == earlierBatches.Count && (Background, BlurredBatches) == earlier;

    /// <summary>Whether all that lies over the blurred batches is exactly as in the frame painted before.</summary>
    public bool IsUnchangedOverBlur =>
        BlurredBatches is { } blurred
        && (Background, BlurredBatches) == earlier
        && batches.Count == earlierBatches.Count
        && UnchangedTail >= batches.Count - blurred;

    /// <summary>The part of the screen that some of this frame's batches may cover: all of it for one seen in perspective.</summary>
    public Rect Reach(ReadOnlySpan<DrawBatch> some)
    {
        var reach = Rect.Nothing;
        foreach (var batch in some)
        {
            reach = reach.Union(ReachOf(vertices.AsSpan(batch.First, batch.Count), batch.Clip));
        }

        return reach;
    }

    /// <summary>
    /// Where this frame may differ from the one painted before: the old and the new place of each triangle that changed, or of
    /// each whole batch that changed otherwise, merged where they overlap. Null when that cannot be told, and all of the screen
    /// is to be drawn.
    /// </summary>
    public IReadOnlyList<Rect>? ChangedParts()
    {
        if (batches.Count != earlierBatches.Count || (Background, BlurredBatches) != earlier || BlurredBatches is not null)
        {
            return null;
        }

        var parts = new List<Rect>();
        for (var index = UnchangedHead; index < batches.Count - UnchangedTail; index++)
        {
            var (batch, before) = (batches[index], earlierBatches[index]);
            var now = vertices.AsSpan(batch.First, batch.Count);
            var then = earlierVertices.AsSpan(before.First, before.Count);
            if (batch with { First = 0 } == before with { First = 0 } && batch.Texture is not { Patches.Count: > 0 })
            {
                for (var corner = 0; corner < now.Length; corner += 3)
                {
                    var triangle = now.Slice(corner, 3);
                    var was = then.Slice(corner, 3);
                    if (!MemoryMarshal.AsBytes(triangle).SequenceEqual(MemoryMarshal.AsBytes(was)))
                    {
                        Merge(parts, ReachOf(triangle, batch.Clip).Union(ReachOf(was, before.Clip)));
                    }
                }
            }
            else
            {
                Merge(parts, ReachOf(now, batch.Clip).Union(ReachOf(then, before.Clip)));
            }

            if (parts is [.., { Size.X: > Screen.Width * 2 }])
            {
                return null;
            }
        }

        return parts;
    }

    private static void Merge(List<Rect> parts, Rect part)
    {
        if (part.IsEmpty)
        {
            return;
        }

        for (var other = parts.FindIndex(part.Overlaps); other >= 0; other = parts.FindIndex(part.Overlaps))
        {
            part = part.Union(parts[other]);
            parts.RemoveAt(other);
        }

        parts.Add(part);
    }

    /// <summary>Keeps the frame just painted to compare the next one with, and starts that one.</summary>
    internal void Begin()
    {
        (earlierBatches, batches) = (batches, earlierBatches);
        (earlierVertices, vertices) = (vertices, earlierVertices);
        earlier = (Background, BlurredBatches);
        Clear();
    }

    /// <summary>Finds how much of the frame is as it was.</summary>
    internal void Compare()
    {
        var most = Math.Min(batches.Count, earlierBatches.Count);
        UnchangedHead = 0;
        while (UnchangedHead < most && IsAsBefore(batches[UnchangedHead], earlierBatches[UnchangedHead]))
        {
            UnchangedHead++;
        }

        UnchangedTail = 0;
        while (UnchangedTail < most && IsAsBefore(batches[^(UnchangedTail + 1)], earlierBatches[^(UnchangedTail + 1)]))
        {
            UnchangedTail++;
        }
    }

    internal void Clear()
    {
        DropTriangles();
        (camera, Background) = (0, Night);
    }

    /// <summary>Counts the times that all drawn so far was dropped, being hidden by what comes next.</summary>
    internal int Drops { get; private set; }

    internal void DropTriangles()
    {
        Drops++;
        batches.Clear();
        (count, BlurredBatches, StillBatches, startsBatch) = (0, null, 0, false);
    }

    /// <summary>Marks all drawn so far as still, when it is all that this frame's first camera drew.</summary>
    internal void EndStill(int batchesBefore)
    {
        if (batchesBefore == 0)
        {
            StillBatches = batches.Count;
            startsBatch = true;
        }
    }

    internal void NextCamera() => camera++;

    internal void BlurAllSoFar()
    {
        BlurredBatches = batches.Count;

        // What follows must not be merged into the last blurred batch.
        NextCamera();
    }

    private static Rect ReachOf(ReadOnlySpan<Vertex> corners, Rect clip)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            if (corner.Position.W != 1)
            {
                return Rect.Everything;
            }

            var at = new Vector2(corner.Position.X, corner.Position.Y);
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }

        var half = Screen.Size / 2;
        return new Rect((min * half) + half, (max * half) + half).Intersect(clip);
    }

    private bool IsAsBefore(DrawBatch batch, DrawBatch before) =>
        batch with { First = 0 } == before with { First = 0 }
        && batch.Texture is not { Patches.Count: > 0 }
        && MemoryMarshal.AsBytes(vertices.AsSpan(batch.First, batch.Count))
            .SequenceEqual(MemoryMarshal.AsBytes(earlierVertices.AsSpan(before.First, before.Count)));

    /// <summary>Room for up to that many vertices; <see cref="Commit"/> says how many were written.</summary>
    internal Span<Vertex> Reserve(int most)
    {
        if (count + most > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(count + most, vertices.Length * 2));
        }

        return vertices.AsSpan(count, most);
    }

    internal void Commit(int written, DrawPass pass, Texture? texture, Rect clip)
    {
        var batch = new DrawBatch(camera, pass, texture, clip, count, written);
        if (batches is [.., var last] && !startsBatch && last with { First = count, Count = written } == batch)
        {
            batches[^1] = last with { Count = last.Count + written };
        }
        else if (written > 0)
        {
            batches.Add(batch);
            startsBatch = false;
        }

        count += written;
    }

    /// <summary>Adds the two triangles of four corners that run around a quad.</summary>
    internal void AddQuad(Vertex a, Vertex b, Vertex c, Vertex d, DrawPass pass, Texture? texture, Rect clip)
    {
        ReadOnlySpan<Vertex> corners = [a, b, c, a, c, d];
        corners.CopyTo(Reserve(corners.Length));
        Commit(corners.Length, pass, texture, clip);
    }
}
