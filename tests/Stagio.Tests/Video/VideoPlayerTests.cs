/*
 * Plays tiny encoded films through a VideoPlayer on a running TestHost and checks what state and
 * pixels result. Player builds the component and its clip, and each test then advances the host by
 * frames or until a condition holds, because preparing happens in the background. The host is
 * shared by a test's steps and released by Dispose.
 */
namespace Stagio.Tests.Video;

public sealed class VideoPlayerTests : IDisposable
{
    private readonly TestHost host = TestHost.Start();

    /// <summary>
    /// At 0.05 s a frame, a film picture lasting a tenth of a second spans two host frames; the
    /// frame counts in the tests rest on this.
    /// </summary>
    public VideoPlayerTests() => host.FrameSeconds = 0.05;

    public void Dispose() => host.Dispose();

    private static VideoPlayer Player(byte[] data)
    {
        var player = new SceneObject("Screen").AddComponent<VideoPlayer>();
        player.clip = VideoClip.FromEncoded(data, "film");
        return player;
    }

    private static Color Centre(VideoPlayer player) => player.Texture!.GetPixel(2, 2);

    [Fact]
    public void AVideoPreparesInTheBackgroundThenShowsItsFramesSeeksAndEnds()
    {
        // Red, green, blue: a tenth of a second each.
        VideoPlayer player = Player(TinyGif.Frames(10, 0, 1, 2));
        int prepared = 0, ended = 0;
        player.PrepareCompleted += _ => prepared++;
        player.LoopPointReached += _ => ended++;

        player.Play();
        host.RunUntil(() => player.IsPlaying);
        Assert.Equal((1, 3ul, 0.3), (prepared, player.FrameCount, Math.Round(player.Length, 6)));
        Assert.Equal(Color.Red, Centre(player));

        // Three frames are 0.15 s, which falls inside the second picture (0.1 to 0.2 s).
        host.RunFrames(3);
        Assert.Equal((1L, Color.Green), (player.Frame, Centre(player)));

        player.Time = 0.25;
        Assert.Equal(Color.Blue, Centre(player));
        player.Pause();
        // Unpaused, four frames would add 0.2 s and run past the 0.3 s end, so an unchanged 0.25
        // proves the pause holds.
        host.RunFrames(4);
        Assert.Equal((false, true, 0.25), (player.IsPlaying, player.IsPaused, player.Time));

        player.Play();
        // From 0.25 s, two more frames reach the 0.3 s end, which raises LoopPointReached once and
        // stops play.
        host.RunFrames(2);
        Assert.Equal((false, 1), (player.IsPlaying, ended));
    }

    [Fact]
    public void ALoopingVideoStartsAgainAndAFullScreenOneCoversTheCamerasUnlessHidden()
    {
        Screen.Width = 40;
        Screen.Height = 20;
        Screen.PaintPixels = true;
        VideoPlayer player = Player(TinyGif.Frames(10, 3, 1));
        player.isLooping = true;
        player.renderMode = VideoRenderMode.FullScreen;
        player.Play();
        host.RunUntil(() => player.IsPlaying);

        // Five frames are 0.25 s, longer than the 0.2 s film, so a Time below 0.2 means it wrapped
        // round.
        host.RunFrames(5);
        Assert.True(player.IsPlaying);
        Assert.True(player.Time < 0.2);
        Texture2D screen = Screen.Capture();
        Assert.Equal(Color.Black, screen.GetPixel(2, 10));
        Assert.Contains(screen.GetPixel(20, 10), new[] { Color.White, Color.Green });

        // Hidden by its camera alpha, the film no longer covers the picture.
        player.targetCameraAlpha = 0f;
        host.RunFrames(1);
        Assert.DoesNotContain(Screen.Capture().GetPixel(20, 10), new[] { Color.White, Color.Green });
    }

    [Fact]
    public void AClipThatCannotBeOpenedEndsPreparedAndStopped()
    {
        VideoPlayer player = Player("not a film"u8.ToArray());
        string? error = null;
        player.ErrorReceived += (_, message) => error = message;

        player.Play();
        // Waiting for IsPlaying would not work here: a clip that fails still becomes prepared but
        // does not play.
        host.RunUntil(() => player.IsPrepared);

        Assert.False(player.IsPlaying);
        Assert.Contains("cannot be opened", error);
        Assert.Contains(host.Log, e => e.Severity == LogSeverity.Warning && e.Message.Contains("film"));
    }
}
