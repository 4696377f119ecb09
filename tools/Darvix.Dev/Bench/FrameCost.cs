namespace Darvix.Dev.Bench;

/// <summary>What one frame took, from the start of its step until its picture was on the display.</summary>
public readonly record struct FrameCost(double Milliseconds, long Bytes, int Triangles);
