namespace Stagio;

/// <summary>Advances the video players each frame, finishes their preparations on the main thread, and paints the
/// full-screen ones over the cameras.</summary>
internal sealed class VideoSystem : EngineSystem
{
    private static VideoSystem? instance;

    private readonly List<VideoPlayer> players = [];
    private VideoPlayer[] walk = [];

    public static VideoSystem? Instance => instance ??= Register<VideoSystem>();

    /// <summary>After the cameras and canvases, so that a full-screen film covers them.</summary>
    public override int Order => 1000;

    public static void Add(VideoPlayer player)
    {
        VideoSystem? system = Instance;
        if (system is not null && !system.players.Contains(player))
        {
            system.players.Add(player);
        }
    }

    public static void Remove(VideoPlayer player) => instance?.players.Remove(player);

    protected internal override void Animate(float deltaTime)
    {
        int count = players.Count;
        if (walk.Length < count)
        {
            walk = new VideoPlayer[count * 2];
        }

        players.CopyTo(walk);
        float unscaled = MathF.Min(Time.UnscaledDeltaTime, Time.MaximumDeltaTime);
        for (int i = 0; i < count; i++)
        {
            VideoPlayer player = walk[i];
            walk[i] = null!;
            if (player != null)
            {
                try
                {
                    player.Advance(player.useUnscaledTime ? unscaled : deltaTime);
                }
                catch (Exception e)
                {
                    Log.Exception(e, player);
                }
            }
        }
    }

    protected internal override void Render()
    {
        foreach (VideoPlayer player in players)
        {
            if (player.renderMode == VideoRenderMode.FullScreen && (player.IsPlaying || player.IsPaused))
            {
                player.PaintFullScreen();
            }
        }
    }

    protected internal override void Reset() => players.Clear();
}
