using Darvix.Engine.Objects;

namespace Darvix.Engine.Cameras;

/// <summary>While enabled, blurs what the camera on its object and all cameras before it have drawn.</summary>
public sealed class Blur : Component;
