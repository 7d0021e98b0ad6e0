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
    public static void SetCursor(CursorImage? picture)
    {
        image = picture;
        Apply();
    }

    /// <summary>
    /// Gives the pointer a texture's picture; <paramref name="hotspot"/> is the pixel that points, from the texture's
    /// top left. A null texture restores the system's arrow.
    /// </summary>
    public static void SetCursor(Texture2D? texture, Vector2 hotspot)
    {
        if (texture == null)
        {
            SetCursor(null);
            return;
        }

        // Textures keep their bottom row first; the system wants the top row first.
        var pixels = texture.GetPixels32();
        var (w, h) = (texture.Width, texture.Height);
        var rgba = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var c = pixels[((h - 1 - y) * w) + x];
                var at = ((y * w) + x) * 4;
                (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = (c.R, c.G, c.B, c.A);
            }
        }

        SetCursor(new CursorImage(w, h, rgba, (int)hotspot.X, (int)hotspot.Y));
    }

    internal static void Reset()
    {
        visible = true;
        lockState = CursorLockMode.None;
        image = null;
    }

    internal static void Apply() => Device.Host?.ApplyCursor(visible, lockState, image);
}
