using Darvix.Engine.Animation;
using Darvix.Engine.Maths;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;

namespace Darvix.Screens.Modes;

/// <summary>The line along a link between two stars of a star map.</summary>
public static class StarLine
{
    private const int Thickness = 24;

    /// <summary>Stretches a star's line to another star. It pulses when that one is waiting to be played.</summary>
    public static void Draw(int link, SceneObject from, SceneObject to)
    {
        var line = from.Child("lines").Children[link];
        if (to.Child("lineeffect").Active)
        {
            line.Get<TweenAlpha>()?.Enabled = true;
        }

        var way = (to.Transform.LocalPosition - from.Transform.LocalPosition).XY();
        line.Active = true;
        line.Require<Sprite>().Size = new((int)way.Length(), Thickness);
        line.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(way.Y, way.X));
    }
}
