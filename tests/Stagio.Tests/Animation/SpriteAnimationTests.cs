/*
 * Tests the component that plays a clip straight onto a sprite renderer, reading the shown sprite
 * after 0.1 s frames or right after a property is set.
 */
using static Stagio.Tests.Animation.AnimationFixture;

namespace Stagio.Tests.Animation;

public sealed class SpriteAnimationTests : IDisposable
{
    private readonly TestHost host = TestHost.Start();

    public SpriteAnimationTests() => host.FrameSeconds = 0.1;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ItOwnsTheRendererOverTheAnimatorUntilItIsDisabled()
    {
        Animator animator = Animated(Controller(State(Clip("idle", 2))));
        SpriteAnimation player = animator.SceneObject.AddComponent<SpriteAnimation>();
        host.RunFrames(1);

        player.Play(Clip("jump", 3, WrapMode.Once), 2);
        host.RunFrames(1);
        // The animator on the same object keeps playing idle, so a jump sprite here, and still
        // after the clip has ended, proves that the player's sprite wins.
        Assert.Equal("jump2", Shown(player));
        host.RunFrames(3);
        Assert.Equal(("jump2", false), (Shown(player), player.IsPlaying));

        player.Enabled = false;
        host.RunFrames(1);
        Assert.StartsWith("idle", Shown(player));
    }

    [Fact]
    public void ItSeeksByTimeOrClampedFrameAndShowsAFixedSprite()
    {
        SpriteAnimation player = new SceneObject("Rain", typeof(SpriteRenderer)).AddComponent<SpriteAnimation>();
        AnimationClip rain = Clip("rain", 5);
        player.Play(rain);

        player.Time = 0.35f;
        // 0.35 s at 10 frames a second is 3.5, so frame 3. No host frame runs before the check, so
        // the setter must update the renderer itself.
        Assert.Equal("rain3", Shown(player));
        player.Frame = 49;
        Assert.Equal(("rain4", 4), (Shown(player), player.Frame));

        Sprite still = Frames("still", 1)[0];
        player.ShowSprite(still);
        host.RunFrames(3);
        Assert.Equal(("still0", false), (Shown(player), player.IsAnimating));
    }
}
