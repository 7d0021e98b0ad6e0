namespace Wrenna;

/// <summary>Shows the aim arrow in the stick's direction, one sprite per 10 degrees clockwise from up.</summary>
public class ArrowRotation : Component
{
    public const float degreesPerSlice = 10f;

    public List<Sprite> rotationSprites = [];
    public UIImage? arrowImage;

    protected override void WhenEnabled() => arrowImage = GetComponent<UIImage>();

    public void SetRotation(float angle)
    {
        arrowImage = arrowImage.Live() ?? GetComponent<UIImage>();
        if (arrowImage == null || rotationSprites.Count == 0)
        {
            return;
        }

        int index = (int)MathF.Round(((angle + 360f) % 360f) / degreesPerSlice, MidpointRounding.ToEven);
        arrowImage.Sprite = rotationSprites[index % rotationSprites.Count];
    }
}
