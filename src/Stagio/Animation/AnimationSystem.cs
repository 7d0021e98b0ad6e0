namespace Stagio;

/// <summary>
/// Advances the enabled animators, sprite animations and clip players each frame, before LateFrame, in the order
/// they were enabled.
/// </summary>
internal sealed class AnimationSystem : EngineSystem
{
    private static AnimationSystem? instance;

    // Sprite animations go last, so that the frame they show wins over an animator's on the same renderer.
    private readonly List<IAnimated?> players = [];
    private readonly List<IAnimated?> spritePlayers = [];
    private bool walking;
    private bool holes;

    /// <summary>This run's system, made when first needed; none while the engine does not run.</summary>
    public static AnimationSystem? Instance => instance ??= Register<AnimationSystem>();

    public static void Add(IAnimated player)
    {
        AnimationSystem? system = Instance;
        List<IAnimated?>? list = system is null ? null : system.ListOf(player);
        if (list is not null && !list.Contains(player))
        {
            list.Add(player);
        }
    }

    public static void Remove(IAnimated player)
    {
        AnimationSystem? system = instance;
        if (system is null)
        {
            return;
        }

        List<IAnimated?> list = system.ListOf(player);
        int at = list.IndexOf(player);
        if (at < 0)
        {
            return;
        }

        // During the walk a leaver leaves a hole, so that no other player is skipped or run twice.
        if (system.walking)
        {
            list[at] = null;
            system.holes = true;
        }
        else
        {
            list.RemoveAt(at);
        }
    }

    protected internal override void Animate(float deltaTime)
    {
        float unscaled = MathF.Min(Time.UnscaledDeltaTime, Time.MaximumDeltaTime);
        walking = true;
        try
        {
            Walk(players, deltaTime, unscaled);
            Walk(spritePlayers, deltaTime, unscaled);
        }
        finally
        {
            walking = false;
            if (holes)
            {
                players.RemoveAll(p => p is null);
                spritePlayers.RemoveAll(p => p is null);
                holes = false;
            }
        }
    }

    private static void Walk(List<IAnimated?> list, float deltaTime, float unscaled)
    {
        // Players enabled by an event during the walk wait for the next frame.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            IAnimated? player = list[i];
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

    private List<IAnimated?> ListOf(IAnimated player) => player is SpriteAnimation ? spritePlayers : players;

    protected internal override void Reset()
    {
        players.Clear();
        spritePlayers.Clear();
    }
}
