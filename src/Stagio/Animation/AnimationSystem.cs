namespace Stagio;

/// <summary>
/// Advances the enabled animators, sprite animations and clip players each frame, before LateFrame, in the order
/// they were enabled.
/// </summary>
internal sealed class AnimationSystem : EngineSystem
{
    private static AnimationSystem? instance;

    private readonly List<IAnimated?> players = [];
    private bool walking;
    private bool holes;

    /// <summary>This run's system, made when first needed; none while the engine does not run.</summary>
    public static AnimationSystem? Instance => instance ??= Register<AnimationSystem>();

    public static void Add(IAnimated player)
    {
        AnimationSystem? system = Instance;
        if (system is not null && !system.players.Contains(player))
        {
            system.players.Add(player);
        }
    }

    public static void Remove(IAnimated player)
    {
        AnimationSystem? system = instance;
        if (system is null)
        {
            return;
        }

        int at = system.players.IndexOf(player);
        if (at < 0)
        {
            return;
        }

        // During the walk a leaver leaves a hole, so that no other player is skipped or run twice.
        if (system.walking)
        {
            system.players[at] = null;
            system.holes = true;
        }
        else
        {
            system.players.RemoveAt(at);
        }
    }

    protected internal override void Animate(float deltaTime)
    {
        float unscaled = MathF.Min(Time.UnscaledDeltaTime, Time.MaximumDeltaTime);
        walking = true;
        try
        {
            // Players enabled by an event during the walk wait for the next frame.
            int count = players.Count;
            for (int i = 0; i < count; i++)
            {
                IAnimated? player = players[i];
                if (player is null)
                {
                    continue;
                }

                try
                {
                    player.Advance(deltaTime, unscaled);
                }
                catch (Exception e)
                {
                    Log.Exception(e, player as StagioObject);
                }
            }
        }
        finally
        {
            walking = false;
            if (holes)
            {
                players.RemoveAll(p => p is null);
                holes = false;
            }
        }
    }

    protected internal override void Reset() => players.Clear();
}
