/*
 * Tests the component that plays named clips without a controller, by running 0.1 s frames and
 * comparing the local Y position and the per-clip states with what the elapsed time should give.
 */
using static Stagio.Tests.Animation.AnimationFixture;

namespace Stagio.Tests.Animation;

public sealed class SimpleAnimationTests : IDisposable
{
    private readonly TestHost host = TestHost.Start();

    public SimpleAnimationTests() => host.FrameSeconds = 0.1;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// No length is set: it follows from the last key at 1 s, which is why 0.5 s of play reads as
    /// normalized time 0.5.
    /// </summary>
    private static AnimationClip Slide(string name, float to, WrapMode wrap) => new()
    {
        Name = name,
        wrapMode = wrap,
        curves = [new AnimationCurveBinding { property = "LocalPosition.y", curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, to)) }],
    };

    [Fact]
    public void APlayedClipPosesTheTransformAndStopsAndRewindsAtItsEnd()
    {
        var obj = new SceneObject("Door");
        var player = obj.AddComponent<Stagio.Animation>();
        player.AddClip(Slide("open", 2, WrapMode.Once), "open");
        host.RunFrames(1);

        Assert.True(player.Play("open"));
        host.RunFrames(5);
        Assert.Equal(1f, obj.Transform.LocalPosition.Y, 3);
        Assert.Equal(0.5f, player["open"]!.NormalizedTime, 3);

        // 0.5 s plus 0.6 s passes the 1 s end. A Once clip then stops and its time returns to 0,
        // but the transform keeps the last pose.
        host.RunFrames(6);
        Assert.False(player.IsPlaying("open"));
        Assert.Equal((0f, 2f), (player["open"]!.Time, obj.Transform.LocalPosition.Y));
    }

    [Fact]
    public void EachStateKeepsItsLayerWeightSpeedAndWrapModeAndCrossFadesBlend()
    {
        var obj = new SceneObject("Sign");
        var player = obj.AddComponent<Stagio.Animation>();
        player.AddClip(Slide("up", 4, WrapMode.ClampForever), "up");
        player.AddClip(Slide("down", -4, WrapMode.ClampForever), "down");
        host.RunFrames(1);
        player.Play("up");
        AnimationState up = player["up"]!;
        // At speed 10 one frame covers the whole clip and ClampForever holds its end value, so the
        // fade below mixes two steady poses.
        up.Speed = 10;
        host.RunFrames(2);
        Assert.Equal(4f, obj.Transform.LocalPosition.Y, 3);

        player["down"]!.Speed = 10;
        player.CrossFade("down", 0.4f);
        host.RunFrames(2);
        // 0.2 s of a 0.4 s fade gives equal weights; three more frames pass its end, which stops
        // the old clip.
        Assert.Equal((0.5f, 0.5f), (up.Weight, player["down"]!.Weight));
        host.RunFrames(3);
        Assert.Equal((false, -4f), (player.IsPlaying("up"), obj.Transform.LocalPosition.Y));

        up.Layer = 1;
        up.WrapMode = WrapMode.Loop;
        Assert.Equal((1, WrapMode.Loop), (player["up"]!.Layer, player["up"]!.WrapMode));
    }
}
