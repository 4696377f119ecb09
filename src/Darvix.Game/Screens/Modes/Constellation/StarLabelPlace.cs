using System.Globalization;
using Darvix.Engine.Widgets;

namespace Darvix.Screens.Modes;

/// <summary>Where a star's kind word lies, which the star's name tells: "tail_r_30" ends 30 to the right of the star.</summary>
public readonly record struct StarLabelPlace(Pivot Pivot, Vector3 Position)
{
    private const float Drop = 65;

    public static StarLabelPlace Of(string starName)
    {
        var parts = starName.Split('_');
        var pivot = parts.ElementAtOrDefault(1) switch
        {
            "r" or "R" => Pivot.Right,
            "l" or "L" => Pivot.Left,
            _ => Pivot.Center,
        };
        var x = float.TryParse(parts.ElementAtOrDefault(2), CultureInfo.InvariantCulture, out var offset) ? offset : 0;
        return new(pivot, new(x, -Drop, 0));
    }
}
