namespace Wrenna;

/// <summary>Moves a text to a fixed x under controller play, where a glyph stands before it, and back to where it was
/// authored under the other methods.</summary>
public class IndentTextOnController : Component
{
    /// <summary>The x under controller play: a place, not an offset.</summary>
    public int ControllerIndentation;

    public RectTransform? rectTransform;
    public float? originalX;

    protected override void WhenEnabled()
    {
        rectTransform = GetComponent<RectTransform>();
        if (rectTransform != null)
        {
            originalX ??= rectTransform.AnchoredPosition.X;
        }

        JoymapInputListener.InputMethodChanged += Apply;
        Apply(ZovuDededoz.settingsManager?.inputMethod ?? InputMethod.MouseAndKeyboard);
    }

    protected override void WhenDisabled() => JoymapInputListener.InputMethodChanged -= Apply;

    private void Apply(InputMethod method)
    {
        if (rectTransform == null || originalX is not { } authored)
        {
            return;
        }

        float x = method == InputMethod.KeyboardOrController ? ControllerIndentation : authored;
        rectTransform.AnchoredPosition = new Vector2(x, rectTransform.AnchoredPosition.Y);
    }
}
