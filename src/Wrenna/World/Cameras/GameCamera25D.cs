namespace QM;

/// <summary>A fixed 2.5D camera standing in front of a background picture.</summary>
// TODO: the background picture and the projection shift.
public class GameCamera25D : _Camera
{
    public BackgroundImage? backgroundImage;
    public Vector2 perspectiveOffset;

    public void SetActiveBackground()
    {
    }

    public override Vector2 GetPerspectiveOffset() => perspectiveOffset;
}
