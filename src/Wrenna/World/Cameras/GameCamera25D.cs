namespace QM;

/// <summary>A fixed 2.5D camera standing in front of a background picture.</summary>
public class GameCamera25D : _Camera
{
    public BackgroundImage? backgroundImage;
    public bool isActiveEditor;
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

    public override void MoveCameraInstant() => SetProjection();

    /// <summary>Shifts the render camera's vanishing point by <see cref="perspectiveOffset"/>, where the main
    /// camera allows it.</summary>
    public void SetProjection()
    {
        Camera? render = Camera;
        MainCamera? main = ZovuDededoz.mainCamera;
        if (render != null && main != null && main.AllowProjectionShifting(render))
        {
            render.ProjectionMatrix = DevIver.SetVanishingPoint(render, perspectiveOffset, false);
        }
    }
}
