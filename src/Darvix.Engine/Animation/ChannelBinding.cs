using Darvix.Engine.Maths;
using Darvix.Engine.Models;
using Darvix.Engine.Objects;

namespace Darvix.Engine.Animation;

/// <summary>A channel tied to its object. Values are relative to the pose that the object had at that moment.</summary>
internal sealed class ChannelBinding
{
    private readonly SceneObject target;
    private readonly Channel.Kind property;
    private readonly Pose rest;
    private readonly Vector3 neutral;
    private readonly List<Model>? models;
    private Vector3 value;
    private Vector3 fadingFrom;

    public ChannelBinding(SceneObject target, Channel.Kind property)
    {
        this.target = target;
        this.property = property;
        rest = Pose.Of(target.Transform);
        models = property == Channel.Kind.Alpha ? target.GetAllBelow<Model>() : null;
        value = fadingFrom = neutral = property switch
        {
            Channel.Kind.At or Channel.Kind.Turn => Vector3.Zero,
            Channel.Kind.Shown when !target.Active => Vector3.Zero,
            _ => Vector3.One,
        };
    }

    /// <summary>Remembers the present value as the start of a blend. Whole turns are dropped, or the blend would unwind them.</summary>
    public void BeginFade() => fadingFrom = property == Channel.Kind.Turn ? value - (Vector3.Round(value / 360) * 360) : value;

    public void Show(Keyframes? keys, float time, float blend)
    {
        var stepped = property == Channel.Kind.Shown;
        var wanted = keys?.At(time, stepped) ?? neutral;
        wanted = blend < 1 && !stepped ? Vector3.Lerp(fadingFrom, wanted, blend) : wanted;
        if (wanted != value)
        {
            value = wanted;
            Write();
        }
    }

    /// <summary>Looked up at each write, as a fading part may join the object after the channel was bound.</summary>
    private IFading? LatestFading()
    {
        var components = target.Components;
        for (var i = components.Length - 1; i >= 0; i--)
        {
            if (components[i] is IFading fading)
            {
                return fading;
            }
        }

        return null;
    }

    private void Write()
    {
        switch (property)
        {
            case Channel.Kind.At:
                target.Transform.LocalPosition = rest.Position + value;
                break;
            case Channel.Kind.Turn:
                target.Transform.LocalRotation = rest.Rotation * Rotations.Euler(value);
                break;
            case Channel.Kind.Scale:
                target.Transform.LocalScale = rest.Scale * value;
                break;
            case Channel.Kind.Shown:
                target.Active = value.X != 0;
                break;
            case Channel.Kind.Alpha:
                LatestFading()?.Alpha = value.X;
                foreach (var model in models!)
                {
                    model.Alpha = value.X;
                }

                break;
        }
    }
}
