/*
 * Shifts a layer from its starting local position by an offset that depends on the camera or the
 * pointer. WhenCreated records the start, and UpdateOffset then picks the offset, limits it,
 * scales it by depth and writes the position. Each result is worked out from the recorded start
 * and not from the last position, so shifts do not add up over time.
 */
namespace QM;

/// <summary>
/// Moves a painted 2D layer by its depth relative to the camera (or the pointer), so that foreground and background
/// layers scroll at different speeds. The state loop calls <see cref="UpdateOffset"/> late in each frame.
/// </summary>
public class Parallax2D : Component
{
    public float depth;
    public bool xScroll;
    public bool yScroll;
    public float xOffset;
    public float yOffset;
    public bool limitX;
    public float minX;
    public float maxX;
    public bool limitY;
    public float minY;
    public float maxY;
    public ParallaxReactsTo reactsTo = ParallaxReactsTo.Camera;
    public float xStart;
    public float yStart;
    public float xDesired;
    public float yDesired;
    public Vector2 perspectiveOffset;

    protected override void WhenCreated()
    {
        // The start is taken once: on a scrolling axis, a later change to the local position made
        // elsewhere is overwritten by the next UpdateOffset.
        xStart = xDesired = Transform.LocalPosition.X;
        yStart = yDesired = Transform.LocalPosition.Y;
    }

    protected override void WhenStarted() => ZovuDededoz.stateHandler?.Register(this);

    protected override void WhenEnabled() => ZovuDededoz.stateHandler?.Register(this);

    protected override void WhenDisabled() => ZovuDededoz.stateHandler?.Unregister(this);

    public void UpdateOffset()
    {
        switch (reactsTo)
        {
            case ParallaxReactsTo.Cursor:
                Vector2 half = DevIver.GetMainGameViewSize() / 2f;
                Vector2 pointer = ZovuDededoz.playerInput != null ? ZovuDededoz.playerInput.GetMousePosition() : Vector2.Zero;
                // Avoids dividing by a view of zero size; the offset from the last call is then
                // used again.
                if (half.X > 0f && half.Y > 0f)
                {
                    // Runs from about 1 at the low edge to about -1 at the high edge. With a half
                    // width of 400, a pointer at 1 gives 1, at 401 gives 0 and at 801 gives -1.
                    perspectiveOffset = new Vector2((1f - pointer.X) / half.X + 1f, (1f - pointer.Y) / half.Y + 1f);
                }

                break;
            case ParallaxReactsTo.Camera:
                MainCamera? main = ZovuDededoz.mainCamera;
                // A 2D camera in perspective supplies its offset through the main camera; in other
                // cases the engine camera's world position serves. With neither, the last offset
                // stays.
                if (main != null && main.attachedCamera is CustomCamera2D custom && custom.Camera != null &&
                    !custom.Camera.Orthographic)
                {
                    perspectiveOffset = main.perspectiveOffset;
                }
                else if (ZovuDededoz.CameraMain is { } engineMain)
                {
                    Vector3 position = engineMain.Transform.Position;
                    perspectiveOffset = new Vector2(position.X, position.Y);
                }

                break;
        }

        if (limitX)
        {
            // Rounds before limiting, so a limit is met exactly even when it is no multiple of
            // 0.05. For example 1.23 becomes 1.25, and a maximum of 1.22 then gives 1.22. The
            // upper limit is applied last and wins if the two cross.
            perspectiveOffset.X = Math.Min(Math.Max(RoundToPixel(perspectiveOffset.X), minX), maxX);
        }

        if (limitY)
        {
            perspectiveOffset.Y = Math.Min(Math.Max(RoundToPixel(perspectiveOffset.Y), minY), maxY);
        }

        xDesired = xStart;
        if (xScroll)
        {
            // Depth scales only the offset, and xOffset is added after it: start 2, offset 1.5,
            // depth 0.5 and xOffset 0.1 give 2 + 0.75 + 0.1 = 2.85.
            xDesired += perspectiveOffset.X * depth + xOffset;
        }

        yDesired = yStart;
        if (yScroll)
        {
            yDesired += perspectiveOffset.Y * depth + yOffset;
        }

        // Rounded again, since multiplying by depth can leave the 0.05 steps.
        xDesired = RoundToPixel(xDesired);
        yDesired = RoundToPixel(yDesired);

        if (!xScroll && !yScroll)
        {
            return;
        }

        // Read afresh so that the depth axis, and an axis that does not scroll, keep their present
        // values.
        Vector3 local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(xScroll ? xDesired : local.X, yScroll ? yDesired : local.Y, local.Z);
    }

    /// <summary>The nearest multiple of 0.05, halves to the even multiple, reckoned in single precision.</summary>
    public static float RoundToPixel(float value) => MathF.Round(value * 20f, MidpointRounding.ToEven) / 20f;
}
