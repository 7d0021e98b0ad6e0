namespace Stagio;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes coming in and going out.
/// </summary>
public struct Keyframe : IEquatable<Keyframe>
{
    public float Time;
    public float Value;

    /// <summary>The slope arriving at this key; an infinite slope holds the previous key's value up to here.</summary>
    public float InTangent;

    /// <summary>The slope leaving this key; an infinite slope holds this key's value up to the next key.</summary>
    public float OutTangent;

    public Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
    }

    public static bool operator ==(Keyframe a, Keyframe b) => a.Equals(b);

    public static bool operator !=(Keyframe a, Keyframe b) => !a.Equals(b);

    public readonly bool Equals(Keyframe other) =>
        Time.Equals(other.Time) && Value.Equals(other.Value) &&
        InTangent.Equals(other.InTangent) && OutTangent.Equals(other.OutTangent);

    public override readonly bool Equals(object? obj) => obj is Keyframe other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Time, Value, InTangent, OutTangent);

    public override readonly string ToString() => $"({Time}, {Value}, in {InTangent}, out {OutTangent})";
}
