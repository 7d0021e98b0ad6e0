namespace Stagio;

/// <summary>A player that the animation system advances once per frame, in the Animate phase.</summary>
internal interface IAnimated
{
    /// <summary>Moves on by the frame's game time (<paramref name="deltaTime"/>) or its real time.</summary>
    void Advance(float deltaTime, float unscaledDeltaTime);
}
