namespace Stagio;

/// <summary>
/// A value over time, keyed: cubic Hermite segments between keys by their tangents, and the first or last key's value
/// outside them. An empty curve is 0 everywhere.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] _keys;

    public AnimationCurve()
    {
        _keys = [];
    }

    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _keys = Sorted(keys);
    }

    /// <summary>A copy of the keys in time order; setting it replaces them all (they are sorted by time).</summary>
    public Keyframe[] Keys
    {
        get => (Keyframe[])_keys.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _keys = Sorted(value);
        }
    }

    public int Length => _keys.Length;

    public Keyframe this[int index] => _keys[index];

    /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        }

        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>
    /// Adds a key at time with smooth tangents (the slope between its neighbours) and returns its index, or -1 when a
    /// key already sits at that time.
    /// </summary>
    public int AddKey(float time, float value)
    {
        int index = InsertionIndex(time);
        if (index < 0)
        {
            return -1;
        }

        float tangent = 0f;
        bool hasPrevious = index > 0;
        bool hasNext = index < _keys.Length;
        if (hasPrevious || hasNext)
        {
            var before = hasPrevious ? _keys[index - 1] : new Keyframe(time, value);
            var after = hasNext ? _keys[index] : new Keyframe(time, value);
            tangent = (after.Value - before.Value) / (after.Time - before.Time);
        }

        return Insert(index, new Keyframe(time, value, tangent, tangent));
    }

    /// <summary>Adds a key as given and returns its index, or -1 when a key already sits at its time.</summary>
    public int AddKey(Keyframe key)
    {
        int index = InsertionIndex(key.Time);
        return index < 0 ? -1 : Insert(index, key);
    }

    public void RemoveKey(int index)
    {
        var keys = new List<Keyframe>(_keys);
        keys.RemoveAt(index);
        _keys = [.. keys];
    }

    /// <summary>The curve's value at time.</summary>
    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0)
        {
            return 0f;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        if (time >= keys[^1].Time)
        {
            return keys[^1].Value;
        }

        int next = 1;
        while (keys[next].Time < time)
        {
            next++;
        }

        var a = keys[next - 1];
        var b = keys[next];
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
        {
            return a.Value;
        }

        float dt = b.Time - a.Time;
        float s = (time - a.Time) / dt;
        float s2 = s * s;
        float s3 = s2 * s;
        float h00 = (2f * s3) - (3f * s2) + 1f;
        float h10 = s3 - (2f * s2) + s;
        float h01 = (-2f * s3) + (3f * s2);
        float h11 = s3 - s2;
        return (h00 * a.Value) + (h10 * dt * a.OutTangent) + (h01 * b.Value) + (h11 * dt * b.InTangent);
    }

    private static Keyframe[] Sorted(Keyframe[] keys)
    {
        // A stable sort, so keys authored at equal times keep their order.
        return [.. keys.OrderBy(k => k.Time)];
    }

    // The index a key at time would take, or -1 when one is already there.
    private int InsertionIndex(float time)
    {
        int index = 0;
        while (index < _keys.Length && _keys[index].Time < time)
        {
            index++;
        }

        return index < _keys.Length && _keys[index].Time == time ? -1 : index;
    }

    private int Insert(int index, Keyframe key)
    {
        var keys = new List<Keyframe>(_keys);
        keys.Insert(index, key);
        _keys = [.. keys];
        return index;
    }
}
