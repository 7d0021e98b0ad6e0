namespace Stagio;

/// <summary>The system pointer: shown or hidden, locked or free, and its picture.</summary>
public static class Cursor
{
    private static bool visible = true;
    private static CursorLockMode lockState;
    private static CursorImage? image;

    public static bool Visible
    {
        get => visible;
        set
        {
            if (visible != value)
            {
                visible = value;
                Apply();
            }
        }
    }

    public static CursorLockMode LockState
    {
        get => lockState;
        set
        {
            if (lockState != value)
            {
                lockState = value;
                Apply();
            }
        }
    }

    public static CursorImage? Image => image;

    /// <summary>Gives the pointer a picture; null restores the system's arrow.</summary>
    // TODO: add an overload taking a Texture2D once textures can be read back on the CPU.
    public static void SetCursor(CursorImage? picture)
    {
        image = picture;
        Apply();
    }

    internal static void Reset()
    {
        visible = true;
        lockState = CursorLockMode.None;
        image = null;
    }

    internal static void Apply() => Device.Host?.ApplyCursor(visible, lockState, image);
}
