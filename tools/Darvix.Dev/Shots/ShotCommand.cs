/*
 * Renders one template into a PNG through the hidden window and reports its triangles and the
 * labels whose text overflows. Run loads the language, instantiates the template and lets Pose set
 * what is shown and animated. Surround then measures the posed subject once, so all frames share
 * one focus and scale. For each frame Aim places the camera, the game runs on for a while and
 * Photographer captures the result.
 */
using Darvix.Dev.Commands;
using Darvix.Dev.Driver;
using Darvix.Engine.Animation;
using Darvix.Engine.Cameras;
using Darvix.Engine.Content;
using Darvix.Engine.Core;
using Darvix.Engine.Maths;
using Darvix.Engine.Models;
using Darvix.Engine.Objects;
using Darvix.Engine.Templates;
using Darvix.Engine.Widgets;
using Darvix.Foundation;
using Darvix.Platform;

namespace Darvix.Dev.Shots;

/// <summary>Draws one template, so that art can be looked at while it is made.</summary>
public sealed class ShotCommand : ICommand
{
    private const float FramingFieldOfView = 30;
    private const float BattleFieldOfView = 65;

    public string Usage =>
        "shot TEMPLATE FILE.png [--language NAME] [--all] [--yaw DEGREES] [--pitch DEGREES] [--distance D] [--height Y] "
        + "[--anim PATH] [--state NAME] [--time SECONDS] [--frames N] [--turn DEGREES]";

    public string Purpose =>
        "Draws a window or model (a resource path or an .xml file). --all shows hidden objects too; --distance takes the battle's lens; "
        + "--frames lays N pictures side by side, each --time later and --turn further round.";

    public Verdict Run(Arguments arguments)
    {
        using var game = GameDriver.Bare();
        Host.Preferences.SetString("Language", arguments.Text("language") ?? "english");
        LanguageManager.GetInstance().Load();
        // A file on disk wins over a resource of the same name, and a relative path is taken from
        // the working directory.
        var template = File.Exists(arguments[0]) ? Template.Read(arguments[0]) : Resources.Require<Template>(arguments[0]);
        var set = new SceneObject("set");
        set.Add<Panel>();
        var subject = template.Instantiate(set);
        Pose(subject, arguments);
        var camera = new SceneObject("camera").Add(new Camera { Layers = new(~0), Background = new(0.16f, 0.17f, 0.33f), Depth = -100 });
        camera.Orthographic = subject.GetAllBelow<Widget>().Count > 0;

        var (focus, radius) = Surround(subject);
        List<byte[]> frames = [];
        // The clock runs on between frames: with --frames 3 --time 0.5 --turn 90 they show 0.5, 1
        // and 1.5 seconds, turned by 0, 90 and 180 degrees.
        for (var i = 0; i < arguments.Number("frames", 1); i++)
        {
            Aim(camera, arguments, focus, radius, arguments.Number("turn", 0f) * i);
            game.Wait(arguments.Number("time", 1.0));
            frames.Add(Photographer.Capture());
        }

        Photographer.Save(arguments[1], frames);
        var triangles = subject.GetAllBelow<Model>().Sum(model => model.Mesh.TriangleCount);
        var overflowing = subject.GetAllBelow<Label>().Where(label => label.Overflows).Select(label => label.Object.Name).ToArray();
        var summary = $"{arguments[1]}: {triangles} triangles; overflowing labels: [{string.Join(", ", overflowing)}]";
        // An overflowing label fails the command, but the picture is written by then and can be
        // looked at.
        return new(overflowing.Length == 0, summary);
    }

    private static void Pose(SceneObject subject, Arguments arguments)
    {
        foreach (var part in arguments.Has("all") ? subject.Subtree() : [subject])
        {
            part.Active = true;
        }

        if (arguments.Text("anim") is { } path)
        {
            (subject.Get<Animator>() ?? subject.Add<Animator>()).Controller = Resources.Require<AnimatorController>(path);
        }

        // This follows --anim, so the state may belong to the controller just set. Animators
        // without the state are left alone.
        if (arguments.Text("state") is { } state)
        {
            subject.GetAllBelow<Animator>().FindAll(animator => animator.Controller?.StateNames.Contains(state) == true)
                .ForEach(animator => animator.Play(state));
        }
    }

    private static (Vector3 Center, float Radius) Surround(SceneObject subject)
    {
        // With no model to measure, as in a plain window, DefaultIfEmpty gives one empty box at
        // the origin; without it Aggregate would throw.
        var boxes = subject.GetAllBelow<Model>().Where(model => model.IsRunning && model is not Backdrop)
            .Select(model => (Center: model.Transform.ToWorld(model.Mesh.Center), Half: Vector3.Abs(model.Extent) / 2))
            .DefaultIfEmpty().ToArray();
        var min = boxes.Select(box => box.Center - box.Half).Aggregate(Vector3.Min);
        var max = boxes.Select(box => box.Center + box.Half).Aggregate(Vector3.Max);
        var half = (max - min) / 2;
        // The radius is half the width to fit, with a margin. Height counts for less because the
        // screen is taller than wide: halves of 1, 3 and 1 give max(1.2, 2.1) = 2.1.
        return (min + half, Math.Max(0.3f, Math.Max(Math.Max(half.X, half.Z) * 1.2f, half.Y * 0.7f)));
    }

    private static void Aim(Camera camera, Arguments arguments, Vector3 focus, float radius, float turned)
    {
        // The distance at which the radius just fills half the picture's width: at 720 x 1280 and
        // 30 degrees, about 6.6 times the radius.
        var fitted = radius * Screen.Height / Screen.Width / MathF.Tan(float.DegreesToRadians(FramingFieldOfView / 2));
        var isPlaced = arguments.Has("distance");
        focus = isPlaced ? Vector3.UnitY * arguments.Number("height", 0f) : focus;
        camera.FieldOfView = isPlaced ? BattleFieldOfView : FramingFieldOfView;
        var yaw = arguments.Number("yaw", isPlaced ? 0f : 200f) + turned;
        camera.Transform.Rotation = Rotations.Euler(arguments.Number("pitch", 20f), yaw, 0);
        // Forward follows from the rotation, so the rotation must be set first.
        camera.Transform.Position = focus - (camera.Transform.Forward * arguments.Number("distance", fitted));
    }
}
