namespace Wrenna;

/// <summary>The arrow beside a selected text button, on the arrow's own object: shown to the left of the text, it
/// swings one unit to and fro. Its image takes the button's colour.</summary>
public class SelectionArrowPlacement : Component
{
    public UIImage? RightArrow;
    public float AnimSpeed = 1f;
    public int OffsetFromText;
    public float startTime;

    public void Show()
    {
        SceneObject.SetActive(true);
        Place(1f);
        startTime = Time.GameTime;
    }

    public void Hide() => SceneObject.SetActive(false);

    public void SetColor(Color color)
    {
        if (RightArrow != null)
        {
            RightArrow.Color = color;
        }
    }

    protected override void EachFrame() => Place(MathF.Cos((Time.GameTime - startTime) * AnimSpeed));

    // The rest point lies OffsetFromText units left of the text and one unit above the anchor.
    private void Place(float swing)
    {
        if (GetComponent<RectTransform>().Live() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(swing - OffsetFromText, 1f);
        }
    }
}
