namespace Darvix.Dev.RealWindow;

/// <summary>One picture of the game's screen: the red, green and blue at a point, each from 0 to 255.</summary>
public delegate Vector3 Snapshot(int x, int y);
