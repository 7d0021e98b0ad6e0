namespace Stagio;

/// <summary>
/// The one shared random generator. A seed gives the same sequence in every run and on every machine, and its state is
/// only a seed and a count of draws, so a save can restore it exactly. The engine starts it at seed 0.
/// </summary>
public static class Rng
{
    private const ulong Gamma = 0x9E3779B97F4A7C15UL;

    private static int _seed;
    private static ulong _key = KeyFor(0);
    private static long _position;
    private static ScriptedDraws? _script;

    /// <summary>The seed and position; setting it continues the sequence from exactly there.</summary>
    public static RngState State
    {
        get => new(_seed, _position);
        set
        {
            if (value.Position < 0)
            {
                throw new ArgumentOutOfRangeException(
                    nameof(value), value.Position, "A generator position cannot be negative.");
            }

            _seed = value.Seed;
            _key = KeyFor(value.Seed);
            _position = value.Position;
        }
    }

    /// <summary>A number in [0, 1], both ends included.</summary>
    public static float Value => _script is { } script ? script.Next() : (Next() >> 40) / 16777215f;

    /// <summary>Starts the sequence for seed from its beginning.</summary>
    public static void Seed(int seed) => State = new RngState(seed, 0);

    /// <summary>
    /// An integer from min up to but not including maxExclusive; min itself when the two are equal. With maxExclusive
    /// below min the range runs downwards (from min to just above maxExclusive).
    /// </summary>
    public static int Range(int min, int maxExclusive)
    {
        long span = (long)maxExclusive - min;
        if (span == 0)
        {
            return min;
        }

        long offset;
        if (_script is { } script)
        {
            offset = Math.Min((long)(script.Next() * Math.Abs(span)), Math.Abs(span) - 1);
        }
        else
        {
            offset = (long)(((UInt128)Next() * (ulong)Math.Abs(span)) >> 64);
        }

        return (int)(span > 0 ? min + offset : min - offset);
    }

    /// <summary>A number from min to max, both ends included.</summary>
    public static float Range(float min, float max)
    {
        float t = Value;
        return (min * (1f - t)) + (max * t);
    }

    /// <summary>A point inside or on the unit circle, uniform over its area.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            float radius = MathF.Sqrt(Value);
            float angle = Value * 2f * MathF.PI;
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    /// <summary>A point on the unit sphere, uniform over its surface.</summary>
    public static Vector3 OnUnitSphere
    {
        get
        {
            float z = (Value * 2f) - 1f;
            float angle = Value * 2f * MathF.PI;
            float r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
            return new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, z);
        }
    }

    /// <summary>A point inside or on the unit sphere, uniform over its volume.</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            var direction = OnUnitSphere;
            return direction * MathF.Cbrt(Value);
        }
    }

    /// <summary>
    /// Makes the next draws come from values (each in [0, 1]) instead of the generator, until the result is disposed.
    /// Every draw takes one value as <see cref="Value"/> would (an integer range maps it onto its width, a point in a
    /// circle takes two); drawing past the end throws. The generator's own state does not move meanwhile.
    /// </summary>
    public static IDisposable Script(params float[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        foreach (float v in values)
        {
            if (!(v >= 0f && v <= 1f))
            {
                throw new ArgumentOutOfRangeException(nameof(values), v, "A scripted draw must lie in [0, 1].");
            }
        }

        _script = new ScriptedDraws(values, _script);
        return _script;
    }

    /// <summary>Returns the generator to the state the engine starts with.</summary>
    internal static void ResetToStart()
    {
        _script = null;
        Seed(0);
    }

    // Counter-based (SplitMix64 finaliser over seed key and position), so any position is reached at once.
    private static ulong Next()
    {
        _position++;
        return Mix(_key + ((ulong)_position * Gamma));
    }

    private static ulong KeyFor(int seed) => Mix((ulong)(uint)seed ^ 0x5DEECE66DUL);

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    private sealed class ScriptedDraws(float[] values, ScriptedDraws? previous) : IDisposable
    {
        private readonly float[] _values = (float[])values.Clone();
        private int _next;
        private bool _disposed;

        public float Next()
        {
            if (_next >= _values.Length)
            {
                throw new InvalidOperationException($"All {_values.Length} scripted random draws have been used.");
            }

            return _values[_next++];
        }

        public void Dispose()
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            if (_script == this)
            {
                _script = previous;
            }
        }
    }
}
