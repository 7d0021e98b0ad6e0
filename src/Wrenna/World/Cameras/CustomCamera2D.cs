/*
 * Fits the pixel-perfect picture to the window and derives from the background's width how far the
 * inherited 2D camera may scroll sideways. Start-up sizes the scroll camera's texture to the
 * background, reads the native width from the render camera's texture and then calls
 * UpdateViewport; EachFrame calls it again when the window size differs from the stored one.
 * UpdateViewport writes the static ratio and resolution, then the inherited lock, limit and start
 * position, and has MoveCameraInstant apply them.
 */
namespace Wrenna;

/// <summary>
/// The game's 2D camera: it draws through the pixel-perfect camera and fits the 428 × 240 picture to the screen,
/// narrowing it on screens squarer than 16:9, and scrolls only across rooms wider than the picture.
/// </summary>
public class CustomCamera2D : GameCamera2D
{
    private const float SixteenByNine = 1.7777778f;

    public int m_NativeResWidth;
    public int m_ScreenWidth;
    public int m_ScreenHeight;
    /// <summary>
    /// Lets a background of 428 pixels or less scroll too, provided it is wider than the view: on a
    /// 4:3 screen 428 pixels exceed a 320 pixel view.
    /// </summary>
    public bool m_DisableCamAutoLock;

    /// <summary>
    /// These are static, so the last camera to run UpdateViewport sets them for all readers.
    /// </summary>
    public static float AspectRatio = SixteenByNine;
    public static float NativeResX = 428f;
    public static float NativeResY = 240f;

    public static event Delegate_NoParameters? OnAspectChanged;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        // Unlike other game cameras, this one draws.
        if (GetComponent<Camera>().Live() is { } own)
        {
            own.Enabled = true;
        }
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        Camera? render = Cameras.GetCamRender();
        Camera? scroll = Cameras.GetCamScroll();
        SpriteRenderer? background = GetBackground();
        PixelPerfectCamera? pixelPerfect = GetComponent<PixelPerfectCamera>();
        if (background != null && background.Sprite != null && scroll != null)
        {
            Texture texture = background.Sprite.Texture;
            if (scroll.TargetTexture is { } scrollTexture)
            {
                scrollTexture.Release();
                scrollTexture.Width = texture.Width;
                scrollTexture.Height = texture.Height;
                scrollTexture.Create();
            }

            // OrthographicSize is half the view's height, so this difference lines up the lower
            // edges of both views when the render camera sits at height 0: sizes 1.5 and 1.2 give
            // 0.3.
            float a = scroll.OrthographicSize - (render != null ? render.OrthographicSize : 0f);
            Transform scrollTransform = scroll.Transform;
            scrollTransform.LocalPosition = new Vector3(background.Transform.LocalPosition.X, a, 0f);
            scrollTransform.Position = new Vector3(background.Transform.Position.X, a, 0f);
            scroll.ResetAspect();
            Renderer? quad = scroll.SceneObject.GetComponentInChildren<QuadRenderer>();
            if (quad != null && pixelPerfect != null && scroll.TargetTexture is { } target)
            {
                // At least 1, so that a setting of 0 cannot cause a division by zero.
                float ppu = Math.Max(1, pixelPerfect.AssetsPPU);
                quad.Transform.LocalScale = new Vector3(target.Width / ppu, target.Height / ppu, 1f);
            }
        }

        if (render != null)
        {
            render.NearClipPlane = scroll != null ? 0.99f : 0f;
            render.FarClipPlane = scroll != null ? 3f : 2f;
        }

        if (render != null && render.TargetTexture != null)
        {
            m_NativeResWidth = render.TargetTexture.Width;
            render.TargetTexture.Depth = 32;
        }
        else
        {
            Log.Error("Error CustomCamera2D: Could not find RenderCam or render texture!");
        }

        m_ScreenWidth = Screen.Width;
        m_ScreenHeight = Screen.Height;
        UpdateViewport();
    }

    protected override void EachFrame()
    {
        if (Screen.Width != m_ScreenWidth || Screen.Height != m_ScreenHeight)
        {
            m_ScreenWidth = Screen.Width;
            m_ScreenHeight = Screen.Height;
            UpdateViewport();
        }
    }

    private static SpriteRenderer? GetBackground() => SceneObject.Find("SprBackground").Live()?.GetComponent<SpriteRenderer>();

    /// <summary>Fits the picture's width to the screen and sets the scroll range over the background.</summary>
    public void UpdateViewport()
    {
        AspectRatio = Screen.Height > 0 ? (float)Screen.Width / Screen.Height : SixteenByNine;
        PixelPerfectCamera? pixelPerfect = GetComponent<PixelPerfectCamera>();
        if (pixelPerfect != null)
        {
            // A squarer screen cuts the width to suit the fixed height: 4:3 at 240 lines gives
            // 320. A ratio wider than 16:9, or close to it, keeps the native width.
            int width = AspectRatio < SixteenByNine && !Utility.FastFloatApproximate(AspectRatio, SixteenByNine, 0.01f)
                ? (int)(AspectRatio * pixelPerfect.RefResolutionY)
                : m_NativeResWidth;
            pixelPerfect.RefResolutionX = width;
            NativeResX = pixelPerfect.RefResolutionX;
            NativeResY = pixelPerfect.RefResolutionY;
        }

        SpriteRenderer? background = GetBackground();
        if (background != null && background.Sprite != null && pixelPerfect != null)
        {
            float ppu = Math.Max(1, pixelPerfect.AssetsPPU);
            float v = pixelPerfect.RefResolutionX / ppu;
            Texture texture = background.Sprite.Texture;
            float w = texture.Width / background.Sprite.PixelsPerUnit;
            if (v < w && (texture.Width > 428 || m_DisableCamAutoLock) && background.Enabled)
            {
                lockHorizontal = false;
                limitHorizontal = true;
                // Half the width lost to narrowing. With 428 native pixels, 100 per unit, a 320
                // pixel view and an 856 pixel background, v is 3.2, w is 8.56 and h is 0.54, so
                // the range runs from -4.82 to 0.54, a span of w - v.
                float h = (m_NativeResWidth / ppu - v) * 0.5f;
                constrainHorizontal = new Vector2(h + v - w, h);
                originalPosition.X = Math.Min(Math.Max(originalPosition.X, constrainHorizontal.X), h);
                MoveCameraInstant();
            }
            else
            {
                // The axis is unlocked for one jump with a zero range, because MoveCameraInstant
                // skips a locked axis and would keep the old offset; locking it afterwards stops
                // later frames from scrolling.
                constrainHorizontal = Vector2.Zero;
                Transform.Position = Vector3.Zero;
                lockHorizontal = false;
                limitHorizontal = true;
                MoveCameraInstant();
                lockHorizontal = true;
                limitHorizontal = false;
            }
        }

        // Raised last, so that listeners read the new ratio, resolution and range; it fires even
        // when no pixel-perfect camera or background was found.
        OnAspectChanged?.Invoke();
    }

    public static float GetAspectRatio(bool clampWiderThan16by9 = false) =>
        clampWiderThan16by9 && AspectRatio > SixteenByNine ? SixteenByNine : AspectRatio;

    public static bool IsAspectWiderThan16by9() => AspectRatio > SixteenByNine;
}
