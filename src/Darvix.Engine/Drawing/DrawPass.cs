namespace Darvix.Engine.Drawing;

/// <summary>How a batch of triangles meets what is already drawn.</summary>
public enum DrawPass
{
    /// <summary>Replaces it.</summary>
    Ground,

    /// <summary>Tests and writes depth.</summary>
    Solid,

    /// <summary>Replaces it where depth is still at the far plane: what lies behind everything solid.</summary>
    Far,

    /// <summary>Tests depth and blends.</summary>
    Translucent,

    /// <summary>Blends.</summary>
    Overlay,
}
