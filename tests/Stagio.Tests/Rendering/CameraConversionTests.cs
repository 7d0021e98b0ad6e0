/*
 * Checks that a camera's conversions between world, screen and viewport points agree with each
 * other and keep up with changes to the camera. Known points pin down the origin and the scale,
 * round trips check each conversion against its inverse, and a custom projection must be used in
 * both directions. Cameras that have already answered are then altered and asked again, so that a
 * result kept from before a change shows up as a wrong answer. These tests only do arithmetic on
 * cameras: no frame is drawn.
 */
namespace Stagio.Tests.Rendering;

public sealed class CameraConversionTests
{
    public static TheoryData<bool, bool, float, float, float, float> Cases => new()
    {
        // orthographic?, render texture?, viewport x, y, width, height
        { true, false, 0f, 0f, 1f, 1f },
        { true, false, 0.25f, 0.1f, 0.5f, 0.8f },
        { true, true, 0f, 0f, 1f, 1f },
        { false, false, 0f, 0f, 1f, 1f },
        { false, true, 0.2f, 0.3f, 0.6f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void WorldScreenAndViewportPointsRoundTrip(bool orthographic, bool toTexture, float x, float y, float w,
        float h)
    {
        // The window is three times the 428 by 240 texture in both directions, so the two targets
        // share an aspect but differ in pixel scale.
        using var scene = new RenderScene(1284, 720);
        Camera camera = RenderScene.AddCamera(target: toTexture ? new RenderTexture(428, 240) : null);
        camera.Orthographic = orthographic;
        // The rectangle is in fractions of the target: 0.25, 0.1, 0.5, 0.8 on this window is the
        // area from pixel (321, 72), 642 wide and 576 high.
        camera.Rect = new Rect(x, y, w, h);
        camera.Transform.Position = new Vector3(1.5f, -2f, -10f);
        // A roll about z leaves the camera looking along +z from z = -10, so the three points
        // below lie 10, 14 and 7 in front of it. The perspective cases need such positive
        // distances to be reversible.
        camera.Transform.Rotation = Quaternion.Euler(0, 0, 15);

        foreach (Vector3 world in new[] { new Vector3(0, 0, 0), new Vector3(3.25f, -1.5f, 4f), new Vector3(-7, 2, -3) })
        {
            Vector3 screen = camera.WorldToScreenPoint(world);
            AssertNear(world, camera.ScreenToWorldPoint(screen));
            Vector3 viewport = camera.WorldToViewportPoint(world);
            AssertNear(world, camera.ViewportToWorldPoint(viewport));
            AssertNear(viewport, camera.ScreenToViewportPoint(screen));
            Assert.Equal(camera.DistanceOf(world), screen.Z, 0.001f);

            Ray ray = camera.ScreenPointToRay(screen);
            // The cross product vanishes when the point is on the ray's line, wherever along it
            // the ray starts. It grows with the length of this vector, and so does the limit.
            Vector3 along = world - ray.Origin;
            Assert.True(Vector3.Cross(along, ray.Direction).Magnitude < 0.001f * MathF.Max(1f, along.Magnitude));
        }
    }

    [Fact]
    public void ScreenPointsStartBottomLeftAndZIsTheDistanceInFront()
    {
        using var scene = new RenderScene(428, 240);
        Camera camera = RenderScene.AddCamera();

        // The view is 12 units high on 240 pixels, 20 pixels a unit: (-10.7, -6) lies 214 pixels
        // left of and 120 below the centre (214, 120), which is (0, 0).
        AssertNear(new Vector3(214, 120, 10), camera.WorldToScreenPoint(Vector3.Zero));
        AssertNear(new Vector3(0, 0, 10), camera.WorldToScreenPoint(new Vector3(-10.7f, -6f, 0)));
        AssertNear(new Vector3(1, 1, 10), camera.WorldToViewportPoint(new Vector3(10.7f, 6f, 0)));
        // The camera stands at z = -10, so this point is 5 behind it, and the distance must keep
        // its minus sign.
        Assert.Equal(-5f, camera.WorldToScreenPoint(new Vector3(0, 0, -15)).Z, 0.0001f);

        // For a camera drawing into a texture, "screen" is that texture's pixels.
        camera.TargetTexture = new RenderTexture(100, 50);
        AssertNear(new Vector3(50, 25, 10), camera.WorldToScreenPoint(Vector3.Zero));
        Assert.Equal(100, camera.PixelWidth);
    }

    [Fact]
    public void ACustomProjectionIsUsedUntilReset()
    {
        using var scene = new RenderScene(428, 240);
        Camera camera = RenderScene.AddCamera();
        Matrix4x4 standard = camera.ProjectionMatrix;
        Matrix4x4 shifted = standard;
        shifted[0, 3] = 0.5f; // the picture moves a quarter of the view to the right

        camera.ProjectionMatrix = shifted;
        // Clip space is 2 wide over 428 pixels, so a shift of 0.5 is 0.5 * 214 = 107 pixels.
        Assert.Equal(214f + 107f, camera.WorldToScreenPoint(Vector3.Zero).X, 0.01f);
        AssertNear(Vector3.Zero, camera.ScreenToWorldPoint(new Vector3(321, 120, 10)));

        camera.ResetProjectionMatrix();
        Assert.Equal(standard, camera.ProjectionMatrix);
    }

    [Fact]
    public void ConversionsFollowTheCameraWhenAnObjectAboveItMoves()
    {
        using var scene = new RenderScene(428, 240);
        Camera camera = RenderScene.AddCamera();
        var rig = new SceneObject("rig");
        camera.Transform.SetParent(rig.Transform);
        // Asking once before the rig moves gives a kept matrix the chance to go stale. After this
        // only the parent changes, not the camera's own local values.
        AssertNear(new Vector3(214, 120, 10), camera.WorldToScreenPoint(Vector3.Zero));

        rig.Transform.Position = new Vector3(5.35f, 0f, 0f);
        // 5.35 units at 20 pixels a unit is 107, and a camera moving right sends the origin left:
        // 214 - 107.
        AssertNear(new Vector3(107, 120, 10), camera.WorldToScreenPoint(Vector3.Zero));
        AssertNear(new Vector3(5.35f, 0f, 0f), camera.ScreenToWorldPoint(new Vector3(214, 120, 10)));

        rig.Transform.Rotation = Quaternion.Euler(0, 0, 90);
        AssertNear(new Vector3(214, 120, 10), camera.WorldToScreenPoint(new Vector3(5.35f, 0f, 0f)));
        // Turned by 90 degrees, the camera's up is world -x. The origin, 5.35 units to the -x
        // side, therefore appears 107 pixels above the centre: 120 + 107.
        AssertNear(new Vector3(214, 227, 10), camera.WorldToScreenPoint(Vector3.Zero));
    }

    /// <summary>The projection and the last ray are kept between calls: after each change a camera that answered
    /// before answers bit for bit as one asked for the first time.</summary>
    [Fact]
    public void AKeptProjectionAndRayFollowEveryValueTheyAreMadeFrom()
    {
        using var scene = new RenderScene(428, 240);
        // The order matters, since the changes add up: the field of view counts only once
        // perspective is on, and the custom matrix comes last because it replaces what the other
        // projection values would give.
        var changes = new (string What, Action<Camera> Change)[]
        {
            ("size", c => c.OrthographicSize = 3.5f),
            ("near plane", c => c.NearClipPlane = 2f),
            ("far plane", c => c.FarClipPlane = 40f),
            ("viewport", c => c.Rect = new Rect(0.1f, 0.2f, 0.5f, 0.6f)),
            ("aspect", c => c.Aspect = 2.5f),
            ("position", c => c.Transform.Position = new Vector3(3f, -1f, -12f)),
            ("rotation", c => c.Transform.Rotation = Quaternion.Euler(0, 0, 20)),
            ("target", c => c.TargetTexture = new RenderTexture(200, 100)),
            ("perspective", c => c.Orthographic = false),
            ("field of view", c => c.FieldOfView = 35f),
            ("custom projection", c => c.ProjectionMatrix = Matrix4x4.Scale(new Vector3(0.2f, 0.3f, -0.01f))),
        };
        var screen = new Vector3(150f, 70f, 5f);
        Camera warm = RenderScene.AddCamera("warm");
        for (int i = 0; i < changes.Length; i++)
        {
            // These two calls make the camera work out its ray and projection just before the
            // change, so that there is something to go stale.
            _ = warm.ScreenPointToRay(screen);
            _ = warm.WorldToScreenPoint(Vector3.One);
            changes[i].Change(warm);

            // The new camera gets changes 0 to i in the same order and is asked nothing in
            // between, so its answers cannot come from an earlier state.
            Camera cold = RenderScene.AddCamera("cold" + i);
            for (int j = 0; j <= i; j++)
            {
                changes[j].Change(cold);
            }

            Ray a = warm.ScreenPointToRay(screen);
            Ray b = cold.ScreenPointToRay(screen);
            Assert.True(SameBits(a.Origin, b.Origin) && SameBits(a.Direction, b.Direction), "after the " + changes[i].What);
            Assert.Equal(cold.ProjectionMatrix, warm.ProjectionMatrix);
            Assert.True(SameBits(cold.WorldToScreenPoint(Vector3.One), warm.WorldToScreenPoint(Vector3.One)),
                "after the " + changes[i].What);
        }

        // The screen's size, which the viewport's pixels and so the aspect follow.
        Ray before = warm.ScreenPointToRay(screen);
        // Each of these three would hide the window's size: the 200 by 100 target, the aspect
        // fixed at 2.5 and the custom matrix. Reading the projection then keeps one for 428 pixels
        // before the width doubles.
        warm.TargetTexture = null;
        warm.ResetAspect();
        warm.ResetProjectionMatrix();
        Matrix4x4 wide = warm.ProjectionMatrix;
        Screen.Width = 856;
        Assert.NotEqual(wide, warm.ProjectionMatrix);
        Assert.False(before.Origin == warm.ScreenPointToRay(screen).Origin);
    }

    /// <summary>
    /// Compares bit patterns, so there is no tolerance for a slightly stale value to slip through;
    /// 0 and -0 count as different, and a NaN equals the same NaN.
    /// </summary>
    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) &&
        BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    /// <summary>
    /// The tolerance is 0.002 up to length 1 and relative beyond it: for (214, 120, 10), about 246
    /// long, it is roughly half a pixel.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).Magnitude < 0.002f * MathF.Max(1f, expected.Magnitude),
            $"Expected {expected}, got {actual}.");
}
