namespace Stagio;

/// <summary>The pointer as the drawing pass sees it in a frame: window pixels, origin top left.</summary>
internal readonly record struct PassPointer(Vector2 Position, bool Down, bool Held, bool Up, float Wheel);
