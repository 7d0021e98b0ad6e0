/*
 * Checks that ImageFader changes a cover's opacity over real time and can start from a partial
 * value. Cover registers and loads a room holding one black image with the given alpha, and
 * returns the fader created while the room loads. The tests start a fade, run frames at 60 to the
 * second and read the alpha.
 */
using Stagio.Testing;

namespace Wrenna.Tests.World;

public sealed class ImageFaderTests
{
    private static ImageFader Cover(TestHost host, float alpha)
    {
        ImageFader? fader = null;
        host.RegisterScene("Room", _ =>
        {
            var cover = new SceneObject("Cover", typeof(UIImage));
            cover.GetComponent<UIImage>()!.Color = new Color(0f, 0f, 0f, alpha);
            fader = cover.AddComponent<ImageFader>();
        });
        host.LoadScene("Room");
        return fader!;
    }

    [Fact]
    public void ATwoSecondFadeTakesTwoRealSecondsEvenWithTimeStopped()
    {
        using var host = TestHost.Start();
        ImageFader fader = Cover(host, 1f);
        // With scaled time stopped, only a fade driven by unscaled time can advance.
        Time.TimeScale = 0f;

        fader.Fade(FadeType.fadeOut, 2f);
        host.RunFrames(60);
        Assert.True(fader.isFading);
        Assert.InRange(fader.GetAlpha(), 0.45f, 0.55f);

        // Together with the first 60 this makes 122 frames, two more than the fade needs, so the
        // end is surely reached.
        host.RunFrames(62);
        Assert.False(fader.isFading);
        Assert.Equal(0f, fader.GetAlpha());
    }

    /// <summary>
    /// A full fade of 2 seconds moves alpha by 0.5 a second, so half a second turns 0.25 or 0.75
    /// into 0.5. The check after one frame rules out a jump to either end first.
    /// </summary>
    [Theory]
    [InlineData(FadeType.fadeIn, 0.25f, 0.5f)]
    [InlineData(FadeType.fadeOut, 0.75f, 0.5f)]
    public void AFadeFromPartWayCarriesOnFromWhereTheCoverStands(FadeType type, float start, float afterHalfASecond)
    {
        using var host = TestHost.Start();
        ImageFader fader = Cover(host, start);

        fader.Fade(type, 2f, forceCompleteTransition: false);
        host.RunFrames(1);
        Assert.InRange(fader.GetAlpha(), start - 0.02f, start + 0.02f);
        host.RunFrames(29);
        Assert.InRange(fader.GetAlpha(), afterHalfASecond - 0.03f, afterHalfASecond + 0.03f);
    }
}
