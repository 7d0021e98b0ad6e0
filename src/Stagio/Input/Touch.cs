namespace Stagio;

/// <summary>One finger on the screen during this frame. Positions are screen pixels with y up.</summary>
public readonly record struct Touch(
    int FingerId,
    TouchPhase Phase,
    float X,
    float Y,
    float StartX,
    float StartY,
    float DeltaX,
    float DeltaY,
    float DeltaTime,
    int TapCount = 1)
{
    /// <summary>The position now.</summary>
    public Vector2 Position => new(X, Y);

    /// <summary>Where the finger first came down.</summary>
    public Vector2 StartPosition => new(StartX, StartY);

    /// <summary>How far the finger moved since the last frame.</summary>
    public Vector2 DeltaPosition => new(DeltaX, DeltaY);
}
