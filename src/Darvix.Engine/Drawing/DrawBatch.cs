using Darvix.Engine.Maths;

namespace Darvix.Engine.Drawing;

/// <summary>A run of triangles that share their state. Depth starts afresh whenever the camera changes.</summary>
/// <param name="Camera">Counts the cameras of the frame.</param>
/// <param name="Pass">How it meets what is drawn.</param>
/// <param name="Texture">None for plain colour.</param>
/// <param name="Clip">The part of the screen that it may cover.</param>
/// <param name="First">Its first vertex.</param>
/// <param name="Count">Its number of vertices.</param>
public record struct DrawBatch(int Camera, DrawPass Pass, Texture? Texture, Rect Clip, int First, int Count);
