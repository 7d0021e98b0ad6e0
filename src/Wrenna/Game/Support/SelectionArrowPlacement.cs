namespace Wrenna;

/// <summary>The arrow beside a selected text button: shown to the left of the text, it swings one unit to and fro.
/// </summary>
public class SelectionArrowPlacement : Component
{
    public UIImage? RightArrow;
    public float AnimSpeed = 1f;
    public int OffsetFromText;
    public float startTime;

    private RectTransform? ArrowRect => RightArrow == null ? null : RightArrow.RectTransform;

    public void Show()
    {
        if (RightArrow == null)
        {
            return;
        }

        RightArrow.SceneObject.SetActive(true);
        ArrowRect!.AnchoredPosition = new Vector2(-OffsetFromText, 1f);
        startTime = Time.GameTime;
    }

    public void Hide()
    {
        if (RightArrow != null)
        {
            RightArrow.SceneObject.SetActive(false);
        }
    }

    public void SetColor(Color color)
    {
        if (RightArrow != null)
        {
            RightArrow.Color = color;
        }
    }

    protected override void EachFrame()
    {
        if (RightArrow == null || !RightArrow.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        float swing = MathF.Cos((Time.GameTime - startTime) * AnimSpeed);
        ArrowRect!.AnchoredPosition = new Vector2(swing - OffsetFromText, 1f);
    }
}
