// TODO: stand-in until the characters are built.
namespace QM;

/// <summary>Stand-in: where a character's subtitles go, as far as the menus call it.</summary>
public abstract partial class Char
{
    /// <summary>The viewport position (0..1) of the character's speech point.</summary>
    public Vector2 GetSpeechScreenPosition(bool keepWithinScreen)
    {
        MainCamera? camera = ZovuDededoz.mainCamera;
        Camera? view = camera == null ? null : camera.GetComponent<Camera>();
        if (view == null)
        {
            return new Vector2(0.5f, 0.5f);
        }

        Vector3 p = view.WorldToViewportPoint(Transform.Position);
        return new Vector2(p.X, 1f - p.Y);
    }
}
