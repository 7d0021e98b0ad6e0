namespace Stagio;

/// <summary>Advances the video players each frame, finishes their preparations on the main thread, and paints the
/// full-screen ones over the cameras.</summary>
internal sealed class VideoSystem : RosterSystem<VideoPlayer>
{
    private static VideoSystem? instance;

    public static VideoSystem? Instance => instance ??= Register<VideoSystem>();

    /// <summary>After the cameras and canvases, so that a full-screen film covers them.</summary>
    public override int Order => 1000;

    public static void Add(VideoPlayer player) => Instance?.Enlist(player);

    public static void Remove(VideoPlayer player) => instance?.Delist(player);

    protected internal override void Render()
    {
        foreach (VideoPlayer player in Members)
        {
            if (player.renderMode == VideoRenderMode.FullScreen && (player.IsPlaying || player.IsPaused))
            {
                player.PaintFullScreen();
            }
        }
    }

    protected override bool UsesUnscaledTime(VideoPlayer player) => player.useUnscaledTime;

    protected override void Advance(VideoPlayer player, float deltaTime) => player.Advance(deltaTime);
}
