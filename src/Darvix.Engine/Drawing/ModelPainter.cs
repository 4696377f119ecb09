using System.Runtime.InteropServices;
using Darvix.Engine.Cameras;
using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Models;

namespace Darvix.Engine.Drawing;

/// <summary>
/// Culls, lights and projects what a camera sees: the solid models that stay where they were as one batch, the sky, the solid
/// models that move, then the rest from far to near.
/// </summary>
internal sealed class ModelPainter(DrawList list, Atlas atlas, float pixelScale)
{
    private const float Opaque = 0.995f;

    // A model joins the still ones after so many frames unmoved, so that one that moves only now and then does not make the
    // still part change twice for each move.
    private const int SettlingFrames = 8;

    private readonly List<Item> translucent = [];
    private readonly List<Item> moving = [];
    private readonly List<Backdrop> backdrops = [];
    // What the frame's first camera saw, if it sees a world: only its still part can be kept. One for every camera would grow
    // its tables anew in each battle.
    private readonly Sight sight = new();
    private bool tellsStill;
    private Matrix4x4 viewProjection;
    private Matrix4x4 facing;
    private Vector3 eye;

    public void Paint(Camera camera)
    {
        viewProjection = camera.ViewProjection;
        facing = Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation);
        eye = camera.Transform.Position;
        var batchesBefore = list.Batches.Length;
        tellsStill = batchesBefore == 0;
        if (tellsStill)
        {
            sight.Look(viewProjection, eye);
        }

        var models = Stage.Current.Components.Indexed<Model>();
        foreach (var component in models)
        {
            if (component.IsRunning && camera.Layers.Contains(component.Object.Layer))
            {
                ((Model)component).Paint(this);
            }
        }

        // The sky comes after the still models, at the far plane, so that only the pixels that they leave are shaded. Up to
        // here the frame is as the one before while nothing in it moves, and a host may keep that part and draw it only once.
        foreach (var component in models)
        {
            if (component is Backdrop { IsRunning: true } backdrop && camera.Layers.Contains(backdrop.Object.Layer))
            {
                backdrops.Add(backdrop);
                BackdropPainter.PaintSky(list, backdrop);
            }
        }

        list.EndStill(batchesBefore);
        foreach (ref var item in CollectionsMarshal.AsSpan(moving))
        {
            DrawMesh(item, DrawPass.Solid);
        }

        moving.Clear();
        foreach (var backdrop in backdrops)
        {
            BackdropPainter.PaintStars(list, backdrop, viewProjection);
        }

        backdrops.Clear();

        translucent.Sort(static (a, b) => (b.Distance, a.Order).CompareTo((a.Distance, b.Order)));
        foreach (ref var item in CollectionsMarshal.AsSpan(translucent))
        {
            if (item.Model is Poster poster)
            {
                DrawPoster(poster, item);
            }
            else
            {
                DrawMesh(item, DrawPass.Translucent);
            }
        }

        translucent.Clear();
    }

    /// <summary>Keeps a placement's position and size, but turns it by <paramref name="roll"/> from facing the camera.</summary>
    public Matrix4x4 FaceCamera(in Matrix4x4 toWorld, Quaternion roll)
    {
        var size = Matrix4x4.CreateScale(toWorld.X.Length(), toWorld.Y.Length(), toWorld.Z.Length());
        return (Matrix4x4.Transform(size, roll) * facing) with { Translation = toWorld.Translation };
    }

    public void Add(Model model, in Matrix4x4 toWorld, Vector4 shade)
    {
        var center = Vector3.Transform(model.Mesh.Center, toWorld);
        if (shade.W < Vertex.Faintest || !(model is Poster || IsInView(center, model.Mesh.Size, toWorld)))
        {
            return;
        }

        shade.W = Math.Min(shade.W, 1);
        var item = new Item(model, toWorld, shade, Vector3.DistanceSquared(center, eye), translucent.Count);
        if (shade.W < Opaque || model.Additive || model.Mesh.IsTranslucent || model is Poster)
        {
            translucent.Add(item);
        }
        else if (!tellsStill || sight.Settled(model, toWorld, shade) >= SettlingFrames)
        {
            DrawMesh(item, DrawPass.Solid);
        }
        else
        {
            moving.Add(item);
        }
    }

    private bool IsInView(Vector3 center, Vector3 size, in Matrix4x4 toWorld)
    {
        // The box's reach along each axis of clip space, with w's added since the planes widen with it.
        var toClip = toWorld * viewProjection;
        var reach = ((Vector4.Abs(toClip.X) * size.X) + (Vector4.Abs(toClip.Y) * size.Y) + (Vector4.Abs(toClip.Z) * size.Z)) / 2;
        var at = Vector4.Transform(center, viewProjection);
        return Math.Abs(at.X) - reach.X <= at.W + reach.W && Math.Abs(at.Y) - reach.Y <= at.W + reach.W;
    }

    private void DrawMesh(in Item item, DrawPass pass)
    {
        if (!Matrix4x4.Invert(item.ToWorld, out var toModel))
        {
            return;
        }

        var toClip = item.ToWorld * viewProjection;
        var localEye = Vector3.Transform(eye, toModel);
        var lighting = new Lighting(toModel);
        var (faces, additive) = (item.Model.Mesh.Faces, item.Model.Additive);
        var vertices = list.Reserve(faces.Length * 3);
        var count = 0;
        foreach (ref readonly var face in faces.AsSpan())
        {
            if (Vector3.Dot(face.Normal, localEye - face.A.Position) <= 0)
            {
                continue;
            }

            var glow = additive ? 1 : face.Glow;
            var light = lighting.On(face.A.Normal, glow) * item.Shade;
            vertices[count++] = Project(face.A, light);
            vertices[count++] = Project(face.B, face.IsSmooth ? lighting.On(face.B.Normal, glow) * item.Shade : light);
            vertices[count++] = Project(face.C, face.IsSmooth ? lighting.On(face.C.Normal, glow) * item.Shade : light);
        }

        list.Commit(count, pass, null, Rect.Everything);

        Vertex Project(in Mesh.Corner corner, Vector4 light) =>
            new(Vector4.Transform(corner.Position, toClip), default, Vertex.Pack(corner.Color * light, additive));
    }

    private void DrawPoster(Poster poster, in Item item)
    {
        if (poster.Picture is not { } picture)
        {
            return;
        }

        var region = atlas.Of(picture, pixelScale);
        var toClip = item.ToWorld * viewProjection;
        var color = Vertex.Pack(item.Shade, poster.Additive);
        list.AddQuad(Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1), DrawPass.Translucent, region.Texture, Rect.Everything);

        Vertex Corner(float x, float y) =>
            new(Vector4.Transform(new Vector3(x - 0.5f, y - 0.5f, 0), toClip), region.Uv.At(new(x, y)), color);
    }

    private readonly record struct Item(Model Model, Matrix4x4 ToWorld, Vector4 Shade, float Distance, int Order);

    private readonly record struct Placement(Mesh Mesh, Matrix4x4 ToWorld, Vector4 Shade, bool Additive, int Frames);

    /// <summary>What a camera saw of each solid model in its last frame, and for how many frames that had stayed so.</summary>
    private sealed class Sight
    {
        private Dictionary<Model, Placement> before = [];
        private Dictionary<Model, Placement> now = [];
        private (Matrix4x4 ViewProjection, Vector3 Eye) view;

        /// <summary>Starts a frame. A camera that moved sees everything anew.</summary>
        public void Look(in Matrix4x4 viewProjection, Vector3 eye)
        {
            (before, now) = (now, before);
            now.Clear();
            if (view != (viewProjection, eye))
            {
                before.Clear();
                view = (viewProjection, eye);
            }
        }

        /// <summary>For how many frames before this one the model has been drawn just so; 0 when it is drawn twice in one.</summary>
        public int Settled(Model model, in Matrix4x4 toWorld, Vector4 shade)
        {
            var placement = new Placement(model.Mesh, toWorld, shade, model.Additive, 0);
            if (now.ContainsKey(model))
            {
                now[model] = placement;
                return 0;
            }

            if (before.TryGetValue(model, out var was) && was == placement with { Frames = was.Frames })
            {
                placement = placement with { Frames = Math.Min(was.Frames + 1, SettlingFrames) };
            }

            now[model] = placement;
            return placement.Frames;
        }
    }
}
