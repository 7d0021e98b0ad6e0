namespace QM;

// The game view, screen directions, projections and rectangles for the drawing pass.
public static partial class DevIver
{
    private static Vector2 screenSize;
    private static float screenDistance;
    private static Vector2 screenSizeAspect;
    private static Vector2 screenOffset;

    /// <summary>The size of the game view in pixels, with or without the forced aspect ratio.</summary>
    public static Vector2 GetMainGameViewSize(bool accountForForcedAspectRatio = false)
    {
        if (!accountForForcedAspectRatio)
        {
            if (screenSize != Vector2.Zero)
            {
                if (screenDistance == 0f)
                {
                    screenDistance = screenSize.Magnitude;
                }

                return screenSize;
            }

            screenSize = new Vector2(Screen.Width, Screen.Height);
            screenDistance = screenSize.Magnitude;
            return screenSize;
        }

        if (screenSizeAspect != Vector2.Zero)
        {
            return screenSizeAspect;
        }

        var size = new Vector2(Screen.Width, Screen.Height);
        if (ForcedAspectRatio() is { } wanted)
        {
            float ratio = size.X / size.Y;
            if (ratio > wanted)
            {
                size.X = wanted / ratio * size.X;
            }
            else
            {
                size.Y = ratio / wanted * size.Y;
            }
        }

        screenSizeAspect = size;
        screenDistance = size.Magnitude;
        return size;
    }

    /// <summary>
    /// Where the game picture lies in the game view, in pixels from its top left: the main camera's frame, which a
    /// window wider than the picture shows between dark bars; the whole view when the camera draws elsewhere.
    /// </summary>
    public static Rect GetPictureRect()
    {
        Vector2 view = GetMainGameViewSize(true);
        if (Camera.Main.Live() is { } main && main.TargetTexture == null)
        {
            Rect frame = main.PixelRect;
            return new Rect(frame.X, view.Y - frame.Y - frame.Height, frame.Width, frame.Height);
        }

        return new Rect(0f, 0f, view.X, view.Y);
    }

    /// <summary>Where the forced-aspect game view starts inside the screen.</summary>
    public static Vector2 GetMainGameViewOffset()
    {
        if (screenOffset != Vector2.Zero)
        {
            return screenOffset;
        }

        var offset = Vector2.Zero;
        if (ForcedAspectRatio() is { } wanted)
        {
            float width = Screen.Width;
            float height = Screen.Height;
            float ratio = width / height;
            if (ratio > wanted)
            {
                offset.X = (width - (wanted / ratio * width)) * 0.5f;
            }
            else
            {
                offset.Y = (height - (ratio / wanted * height)) * 0.5f;
            }

            screenOffset = offset;
        }

        return offset;
    }

    public static float GetMainGameViewDistance()
    {
        if (screenDistance == 0f)
        {
            GetMainGameViewSize(false);
        }

        return screenDistance;
    }

    /// <summary>Forgets the measured sizes; the distance is replaced at the next size query.</summary>
    public static void ClearGameViewCache()
    {
        screenSize = Vector2.Zero;
        screenSizeAspect = Vector2.Zero;
        screenOffset = Vector2.Zero;
    }

    private static float? ForcedAspectRatio()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        return settings != null && settings.forceAspectRatio ? settings.wantedAspectRatio : null;
    }

    /// <summary>The screen direction from one world point to another, as (x, 0, y).</summary>
    public static Vector3 GetScreenDirection(Vector3 originWorldPosition, Vector3 targetWorldPosition)
    {
        Camera? camera = ZovuDededoz.CameraMain;
        if (camera == null)
        {
            return Vector3.Zero;
        }

        Vector3 d = camera.WorldToScreenPoint(targetWorldPosition) - camera.WorldToScreenPoint(originWorldPosition);
        return new Vector3(d.X, 0f, d.Y);
    }

    /// <summary>The point on the navigation surface under a world point's screen position; the point itself when
    /// nothing is hit.</summary>
    public static Vector3 GetScreenNavMesh(Vector3 targetWorldPosition)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        Camera? camera = ZovuDededoz.CameraMain;
        if (settings == null || camera == null)
        {
            return targetWorldPosition;
        }

        // Without a layer of that name there is no nav mesh to hit (a shift by -1 would test layer 31).
        int layer = LayerMask.NameToLayer(settings.navMeshLayer);
        if (layer < 0)
        {
            return targetWorldPosition;
        }

        Ray ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(targetWorldPosition));
        return Physics.Raycast(ray, out RaycastHit hit, settings.navMeshRaycastLength, 1 << layer)
            ? hit.Point
            : targetWorldPosition;
    }

    /// <summary>The camera's perspective shifted so that its vanishing point moves by the offset.</summary>
    public static Matrix4x4 SetVanishingPoint(Camera camera, Vector2 perspectiveOffset, bool accountForFOV = false)
    {
        Matrix4x4 current = camera.ProjectionMatrix;
        float near = camera.NearClipPlane;
        float w = 2f * near / current.M00;
        float h = 2f * near / current.M11;
        float left = perspectiveOffset.X - (w / 2f);
        float bottom = perspectiveOffset.Y - (h / 2f);
        Matrix4x4 m = PerspectiveOffCenter(left, left + w, bottom, bottom + h, near, camera.FarClipPlane);
        if (accountForFOV)
        {
            m.M11 = 1f / MathF.Tan(camera.FieldOfView / 114.59156f);
            m.M00 = m.M11 / camera.Aspect;
        }

        return m;
    }

    /// <summary>The standard off-centre perspective (frustum) matrix.</summary>
    public static Matrix4x4 PerspectiveOffCenter(float left, float right, float bottom, float top, float near,
        float far)
    {
        var m = default(Matrix4x4);
        m.M00 = 2f * near / (right - left);
        m.M02 = (right + left) / (right - left);
        m.M11 = 2f * near / (top - bottom);
        m.M12 = (top + bottom) / (top - bottom);
        m.M22 = -(far + near) / (far - near);
        m.M23 = -(2f * far * near) / (far - near);
        m.M32 = -1f;
        return m;
    }

    /// <summary>A screen rectangle from fractions of the screen; both sizes are fractions of its width.</summary>
    public static Rect GUIRect(float centre_x, float centre_y, float width, float height)
    {
        float w = Screen.Width;
        float h = Screen.Height;
        return new Rect((w * centre_x) - (w * width / 2f), (h * centre_y) - (w * height / 2f), w * width, w * height);
    }

    public static Rect GUIBox(float centre_x, float centre_y, float size) => GUIRect(centre_x, centre_y, size, size);

    /// <summary>A square around a screen position in pixels, y counted from the bottom.</summary>
    public static Rect GUIBox(Vector2 posVector, float size) =>
        GUIRect(posVector.X / Screen.Width, (Screen.Height - posVector.Y) / Screen.Height, size, size);
}
