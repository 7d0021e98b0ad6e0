/*
 * Checks visual changes over time by fixing the host's frame length and running a counted number
 * of frames, so most expected values can be worked out as rate times time. Faded gives the two
 * canvas tests a loaded world with a fader and its canvas group on one object. The screen effect
 * and arrow tests load a room themselves and build their own component in it.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Support;

/// <summary>Canvas fades, the screen effect's strength and the selection arrow's swing.</summary>
public sealed class FadeTests
{
    private static (QMWorld World, CanvasFader Fader, CanvasGroup Group) Faded(float fadeTime)
    {
        QMWorld world = QMWorld.Start().Scene("Room");
        world.Load("Room");
        var obj = new SceneObject("Label");
        // The object stays inactive while it is put together, so the fader wakes with its canvas
        // group and FadeTime already in place.
        obj.SetActive(false);
        CanvasGroup group = obj.AddComponent<CanvasGroup>();
        CanvasFader fader = obj.AddComponent<CanvasFader>();
        fader.FadeTime = fadeTime;
        obj.SetActive(true);
        return (world, fader, group);
    }

    [Fact]
    public void AFadeOutFromHalfwayTakesHalfTheTimeAndAnotherTimeBecomesTheFadersOwn()
    {
        (QMWorld world, CanvasFader fader, CanvasGroup group) = Faded(1f);
        using QMWorld owner = world;
        group.Alpha = 0.5f;
        // Zero keeps the fader's own time of one second. Alpha then falls by 0.1 a frame: 0.5 is
        // near 0.2 after three frames and has reached 0 after six.
        fader.FadeOut(0f);
        world.Host.FrameSeconds = 0.1;
        world.Host.RunFrames(3);
        Assert.InRange(group.Alpha, 0.15f, 0.25f);
        world.Host.RunFrames(3);
        Assert.Equal(0f, group.Alpha);
        Assert.Null(fader.fadeRoutine);

        // A time other than zero replaces FadeTime. Ten frames of 0.1 are half of the two seconds,
        // so alpha is about 0.5.
        fader.FadeIn(2f);
        Assert.Equal(2f, fader.FadeTime);
        world.Host.RunFrames(10);
        Assert.InRange(group.Alpha, 0.4f, 0.6f);
    }

    [Fact]
    public void WithNoFadeTimeTheCanvasTakesItsTargetAtOnceAndTheWaitingListGoesOn()
    {
        (QMWorld world, CanvasFader fader, CanvasGroup group) = Faded(0f);
        using QMWorld owner = world;
        CanvasFadeOut fadeOut = fader.SceneObject.AddComponent<CanvasFadeOut>();

        fadeOut.Run();

        // No frame has run since the action started, so the fade has to be complete within the
        // call itself.
        Assert.Equal(0f, group.Alpha);
        Assert.Null(fader.fadeRoutine);
        Assert.True(fadeOut.IsFinished());
    }

    [Fact]
    public void AScreenEffectRisesAtItsRateAndCutsOffAtOnce()
    {
        using var world = QMWorld.Start().Scene("Room");
        world.Load("Room");
        var material = new Material();
        ScreenEffect effect = new SceneObject("CamRender", typeof(Camera)).AddComponent<ScreenEffect>();
        effect.Material = material;
        world.Host.RunFrames(1);

        effect.AddStrength(1f);
        world.Host.FrameSeconds = 0.25;
        // Forty frames of 0.25 make ten seconds, long enough for the gradual rise to reach the 0.5
        // checked below; turning off again gets a single frame.
        world.Host.RunFrames(40);
        Assert.True(effect.IsOn);
        Assert.Equal(0.5f, material.GetFloat("_Strength"), 2);

        effect.AddStrength(-1f);
        world.Host.RunFrames(1);
        Assert.False(effect.IsOn);
        Assert.Equal(0f, effect.currentStrength);
    }

    [Fact]
    public void TheSelectionArrowRestsBesideTheTextAndSwingsOneUnitEachWay()
    {
        using var world = QMWorld.Start().Scene("Room");
        world.Load("Room");
        var arrowObject = new SceneObject("Arrow", typeof(RectTransform), typeof(UIImage));
        SelectionArrowPlacement placement = arrowObject.AddComponent<SelectionArrowPlacement>();
        placement.RightArrow = arrowObject.GetComponent<UIImage>();
        placement.OffsetFromText = 6;
        // The arrow swings around -OffsetFromText with a reach of one unit. At pi radians a
        // second, one second is half a swing: it starts at -6 + 1 = -5 and after four frames of
        // 0.25 stands at -6 - 1 = -7.
        placement.AnimSpeed = MathF.PI;
        RectTransform arrow = arrowObject.GetComponent<RectTransform>()!;
        placement.Hide();

        placement.Show();
        world.Host.RunFrames(1);
        Assert.Equal(-5f, arrow.AnchoredPosition.X, 1);
        Assert.Equal(1f, arrow.AnchoredPosition.Y);

        world.Host.FrameSeconds = 0.25;
        world.Host.RunFrames(4);
        Assert.Equal(-7f, arrow.AnchoredPosition.X, 1);
        placement.Hide();
        Assert.False(arrowObject.ActiveSelf);
    }
}
