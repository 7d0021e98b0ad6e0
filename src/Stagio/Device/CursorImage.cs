namespace Stagio;

/// <summary>A picture for the system pointer: RGBA bytes, top row first, and the pixel that points.</summary>
public sealed record CursorImage(int Width, int Height, byte[] Rgba, int HotspotX, int HotspotY);
