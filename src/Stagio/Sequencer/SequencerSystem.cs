namespace Stagio;

/// <summary>Advances the playing sequence directors each frame, after the animators.</summary>
internal sealed class SequencerSystem : EngineSystem
{
    private static SequencerSystem? instance;

    private readonly List<SequenceDirector> directors = [];
    private SequenceDirector[] walk = [];

    public static SequencerSystem? Instance => instance ??= Register<SequencerSystem>();

    public override int Order => 10;

    public static void Add(SequenceDirector director)
    {
        SequencerSystem? system = Instance;
        if (system is not null && !system.directors.Contains(director))
        {
            system.directors.Add(director);
        }
    }

    public static void Remove(SequenceDirector director) => instance?.directors.Remove(director);

    protected internal override void Animate(float deltaTime)
    {
        int count = directors.Count;
        if (walk.Length < count)
        {
            walk = new SequenceDirector[count * 2];
        }

        // A copy: a mixer may stop, disable or destroy a director while it is evaluated.
        directors.CopyTo(walk);
        float unscaled = MathF.Min(Time.UnscaledDeltaTime, Time.MaximumDeltaTime);
        for (int i = 0; i < count; i++)
        {
            SequenceDirector director = walk[i];
            walk[i] = null!;
            if (director != null && director.IsActiveAndEnabled)
            {
                try
                {
                    director.Advance(director.useUnscaledTime ? unscaled : deltaTime);
                }
                catch (Exception e)
                {
                    Log.Exception(e, director);
                }
            }
        }
    }

    protected internal override void Reset() => directors.Clear();
}
