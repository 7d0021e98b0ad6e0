namespace QM;

/// <summary>
/// Turns an authored <see cref="CharDirection"/> into the look vector a character takes, measured against the main
/// camera (or, for the sideways part, the character itself).
/// </summary>
public static class CharLook
{
    /// <summary>
    /// The direction for <paramref name="direction"/>, ready for <see cref="Char.SetLookDirection"/>. In a 2D scene
    /// the camera's up lies in the x/y plane, which the character's turning flattens away, so the camera-made parts
    /// are laid into the ground plane as (x, 0, y); the character's own right direction already lies there.
    /// </summary>
    public static Vector3 For(CharDirection direction, Char? relativeChar)
    {
        bool flat2D = SceneSettings.IsStagio2D();
        Vector3 forward = Forward();
        Vector3 right = relativeChar != null ? relativeChar.TransformRight : CameraRight(forward);
        if (flat2D)
        {
            forward = Ground(forward);
            if (relativeChar == null)
            {
                right = Ground(right);
            }
        }

        return Combine(direction, forward, right);
    }

    /// <summary>The camera's forward direction flattened; reversed in a top-down scene; its up in a 2D scene.
    /// </summary>
    public static Vector3 Forward()
    {
        MainCamera? camera = ZovuDededoz.mainCamera;
        if (camera == null)
        {
            return SceneSettings.IsStagio2D() ? Vector3.Up : Vector3.Forward;
        }

        Transform transform = camera.Transform;
        if (SceneSettings.IsStagio2D())
        {
            return transform.Up;
        }

        if (SceneSettings.IsTopDown())
        {
            return -transform.Forward;
        }

        return new Vector3(transform.Forward.X, 0f, transform.Forward.Z).Normalized;
    }

    /// <summary>The camera's right direction flattened, nudged a little off the pure sideways line outside
    /// first-person play so that a sideways turn has a definite side.</summary>
    public static Vector3 CameraRight(Vector3 forward)
    {
        MainCamera? camera = ZovuDededoz.mainCamera;
        Vector3 cameraRight = camera != null ? camera.Transform.Right : Vector3.Right;
        var right = new Vector3(cameraRight.X, 0f, cameraRight.Z);
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings is null || !settings.IsInFirstPerson())
        {
            right = SceneSettings.IsStagio2D() ? right - new Vector3(0f, 0f, 0.01f) : right - 0.01f * forward;
        }

        return right;
    }

    /// <summary>Picks and combines the forward and right vectors for <paramref name="direction"/>.</summary>
    public static Vector3 Combine(CharDirection direction, Vector3 forward, Vector3 right) => direction switch
    {
        CharDirection.Up => forward,
        CharDirection.Down => -forward,
        CharDirection.Right => right,
        CharDirection.Left => -right,
        CharDirection.UpRight => (forward + right).Normalized,
        CharDirection.UpLeft => (forward - right).Normalized,
        CharDirection.DownRight => (-forward + right).Normalized,
        CharDirection.DownLeft => (-forward - right).Normalized,
        _ => forward,
    };

    /// <summary>A vector of the x/y plane laid into the ground plane.</summary>
    public static Vector3 Ground(Vector3 v) => new(v.X, 0f, v.Y);
}
