namespace QM;

/// <summary>A fixed 2.5D camera standing in front of a background picture.</summary>
// TODO: the projection shift.
public class GameCamera25D : _Camera
{
    public BackgroundImage? backgroundImage;
    public Vector2 perspectiveOffset;

    /// <summary>Shows this camera's background picture and hides every other one.</summary>
    public void SetActiveBackground()
    {
        if (backgroundImage == null)
        {
            return;
        }

        _ = BackgroundCamera.Instance;
        _ = BackgroundImageUI.Instance;
        foreach (BackgroundImage image in SceneObject.FindObjectsOfType<BackgroundImage>())
        {
            if (image == backgroundImage)
            {
                image.TurnOn();
            }
            else
            {
                image.TurnOff();
            }
        }

        ZovuDededoz.mainCamera?.PrepareForBackground();
    }

    public override Vector2 GetPerspectiveOffset() => perspectiveOffset;
}
