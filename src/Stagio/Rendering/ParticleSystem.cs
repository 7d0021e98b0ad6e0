using SkiaSharp;

namespace Stagio;

/// <summary>Simple CPU particles: emitted from the object's position in a cone around its up direction, moved by
/// speed and gravity, fading and resizing over their life, drawn as sprites (or squares) among the other sprites.
/// </summary>
/// <remarks>The particles draw from a generator of their own, seeded by <see cref="RandomSeed"/>, so they never
/// disturb the game's shared random sequence, and seeking replays the same particles.</remarks>
public sealed class ParticleSystem : Component, ICameraDrawable
{
    private readonly TexturePainter _painter = new();
    private readonly SKPaint _squarePaint = new() { IsAntialias = false };
    private Particle[] _particles = [];
    private int _count;
    private float _emitDebt;
    private uint _random;
    private bool _started;

    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Whether a cycle starts again at its end.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Whether the system starts playing when its object starts.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds a particle lives.</summary>
    public float StartLifetime { get; set; } = 5f;

    /// <summary>Speed of a new particle in world units per second.</summary>
    public float StartSpeed { get; set; } = 5f;

    /// <summary>Size of a new particle in world units.</summary>
    public float StartSize { get; set; } = 1f;

    /// <summary>Size at the end of a particle's life, as a factor of its start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Colour of a new particle.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of a particle's life; the colour blends towards it.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Multiplies the world's downward pull of 9.81 units per second squared.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles emitted per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Most particles alive at once.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Radius of the circle around the object that particles start in.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Half the angle in degrees of the cone, around the object's up direction, that particles leave in.
    /// </summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Whether particles stay where they were emitted when the object moves (true) or move with it.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Whether the system runs on real time, so that it goes on while the game's time stands still.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Seed of the particles' own random generator.</summary>
    public uint RandomSeed { get; set; } = 1;

    /// <summary>The picture of one particle, or none for a square.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The material particles are drawn with, or none for the default.</summary>
    public Material? Material { get; set; }

    /// <summary>The sorting layer's ID.</summary>
    public int SortingLayerID { get; set; }

    /// <summary>The sorting layer by name; an unknown name is ignored.</summary>
    public string SortingLayerName
    {
        get => SortingLayer.IDToName(SortingLayerID);
        set
        {
            if (SortingLayer.Exists(value))
            {
                SortingLayerID = SortingLayer.NameToID(value);
            }
        }
    }

    /// <summary>Order within the sorting layer.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether it is playing (also while particles of a stopped cycle live on it is not).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether it is paused.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Whether it neither plays nor has living particles.</summary>
    public bool IsStopped => !IsPlaying && !IsPaused && _count == 0;

    /// <summary>Whether it plays or has living particles.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    /// <summary>Living particles.</summary>
    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle. Setting it seeks: the cycle is replayed from its start to there.
    /// </summary>
    public float Time
    {
        get => CycleTime;
        set => Simulate(value, true, true);
    }

    private float CycleTime { get; set; }

    /// <inheritdoc/>
    Vector3 ICameraDrawable.SortingPosition => Transform.Position;

    /// <summary>Starts or resumes playing.</summary>
    public void Play()
    {
        if (!IsPlaying && !IsPaused)
        {
            CycleTime = 0f;
            _emitDebt = 0f;
        }

        IsPlaying = true;
        IsPaused = false;
    }

    /// <summary>Holds every particle where it is until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (IsPlaying || _count > 0)
        {
            IsPaused = true;
            IsPlaying = false;
        }
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the living particles vanish too, otherwise they live
    /// out their time.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        IsPaused = false;
        CycleTime = 0f;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every living particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits this many particles at once (up to <see cref="MaxParticles"/>), playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && _count < Math.Max(0, MaxParticles); i++)
        {
            EmitOne(0f);
        }
    }

    /// <summary>Advances the system by some seconds at once; with <paramref name="restart"/> it first returns to the
    /// start of a cycle with no particles. It is paused afterwards, as after a seek.</summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true)
    {
        _ = withChildren;
        if (restart)
        {
            _count = 0;
            CycleTime = 0f;
            _emitDebt = 0f;
            _random = RandomSeed == 0 ? 1u : RandomSeed;
        }

        const float Step = 1f / 60f;
        bool wasPlaying = IsPlaying || IsPaused || restart;
        IsPlaying = wasPlaying;
        IsPaused = false;
        for (float left = Math.Max(0f, seconds); left > 0f; left -= Step)
        {
            Advance(Math.Min(Step, left));
        }

        if (IsPlaying)
        {
            IsPlaying = false;
            IsPaused = true;
        }
    }

    /// <inheritdoc/>
    bool ICameraDrawable.IsDrawnBy(Camera camera) =>
        IsActiveAndEnabled && _count > 0 && (camera.CullingMask & (1 << SceneObject.Layer)) != 0;

    /// <inheritdoc/>
    void ICameraDrawable.Draw(CameraDrawContext context)
    {
        if (!context.PaintsPixels)
        {
            return;
        }

        SKCanvas canvas = context.Canvas;
        Matrix4x4 space = WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;
        for (int i = 0; i < _count; i++)
        {
            ref Particle p = ref _particles[i];
            float t = p.Lifetime > 0f ? Math.Clamp(p.Age / p.Lifetime, 0f, 1f) : 1f;
            float size = p.Size * (1f + ((EndSizeFactor - 1f) * t));
            Color color = Mix(StartColor, EndColor, t);
            Matrix4x4 place = space * Matrix4x4.TRS(p.Position, Quaternion.Identity, new Vector3(size, size, 1f));
            canvas.SetMatrix(context.GetCanvasMatrix(place));
            if (Sprite != null)
            {
                // A sprite is scaled so that its height is one particle size.
                float unit = Sprite.Rect.Height / Sprite.PixelsPerUnit;
                canvas.Scale(1f / unit, 1f / unit);
                canvas.Save();
                Sprite.Draw(canvas, _painter, color, Material, false, false);
                canvas.Restore();
            }
            else
            {
                _squarePaint.Color = new SKColor(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
                canvas.DrawRect(SKRect.Create(-0.5f, -0.5f, 1f, 1f), _squarePaint);
            }
        }
    }

    /// <inheritdoc/>
    protected internal override void WhenEnabled()
    {
        Camera.AddDrawable(this);
        RenderingSystem.Current?.AddParticles(this);
    }

    /// <inheritdoc/>
    protected internal override void WhenStarted()
    {
        if (PlayOnAwake && !_started)
        {
            Play();
        }

        _started = true;
    }

    /// <inheritdoc/>
    protected internal override void WhenDisabled()
    {
        Camera.RemoveDrawable(this);
        RenderingSystem.Current?.RemoveParticles(this);
    }

    /// <summary>One frame's step, from the engine's animation phase.</summary>
    internal void Step(float scaledSeconds, float realSeconds)
    {
        if (!IsPaused)
        {
            Advance(UseUnscaledTime ? realSeconds : scaledSeconds);
        }
    }

    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    private void Advance(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        // Age and move the living, dropping those past their time (order kept: they draw oldest first).
        var gravity = new Vector3(0f, -9.81f * GravityModifier * dt, 0f);
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            Particle p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }

            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            _particles[kept++] = p;
        }

        _count = kept;
        if (!IsPlaying)
        {
            return;
        }

        float duration = Math.Max(1e-3f, Duration);
        float emitFor = dt;
        CycleTime += dt;
        if (CycleTime >= duration)
        {
            if (Looping)
            {
                CycleTime %= duration;
            }
            else
            {
                emitFor -= CycleTime - duration;
                IsPlaying = false;
                CycleTime = 0f;
            }
        }

        _emitDebt += Math.Max(0f, RateOverTime) * Math.Max(0f, emitFor);
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            if (_count < Math.Max(0, MaxParticles))
            {
                EmitOne(_emitDebt / Math.Max(1e-6f, RateOverTime));
            }
        }
    }

    private void EmitOne(float alreadyLived)
    {
        if (_particles.Length <= _count)
        {
            Array.Resize(ref _particles, Math.Max(16, _particles.Length * 2));
        }

        if (_random == 0)
        {
            _random = RandomSeed == 0 ? 1u : RandomSeed;
        }

        float angle = (NextFloat() * 2f - 1f) * ShapeAngle * MathF.PI / 180f;
        float around = NextFloat() * MathF.PI * 2f;
        float reach = MathF.Sqrt(NextFloat()) * ShapeRadius;
        var localStart = new Vector3(MathF.Cos(around) * reach, MathF.Sin(around) * reach, 0f);
        var localDirection = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0f);
        Vector3 start = localStart;
        Vector3 direction = localDirection;
        if (WorldSpace)
        {
            start = Transform.TransformPoint(localStart);
            direction = Transform.TransformDirection(localDirection);
        }

        Vector3 velocity = direction * StartSpeed;
        _particles[_count++] = new Particle
        {
            Position = start + (velocity * alreadyLived),
            Velocity = velocity,
            Size = StartSize,
            Lifetime = Math.Max(1e-3f, StartLifetime),
            Age = alreadyLived,
        };
    }

    private float NextFloat()
    {
        // xorshift32: small, fast and the same in every run.
        uint x = _random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _random = x;
        return (x >> 8) / 16777216f;
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Size;
        public float Lifetime;
        public float Age;
    }
}
