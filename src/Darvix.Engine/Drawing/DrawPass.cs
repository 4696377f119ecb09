namespace Darvix.Engine.Drawing;

/// <summary>How a batch of triangles meets what is already drawn.</summary>
public enum DrawPass
{
    /// <summary>Replaces it.</summary>
    Ground,

    /// <summary>Tests and writes depth.</summary>
    Solid,

    /// <summary>Tests depth and blends.</summary>
    Translucent,

    /// <summary>Blends.</summary>
    Overlay,
}
