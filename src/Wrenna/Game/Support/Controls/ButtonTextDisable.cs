/*
 * Derives the text's colour from whether the button is interactable, polling that each frame and
 * comparing it with the state last applied. The normal colour is read from the text at start,
 * before the first greying can overwrite it.
 */
namespace Wrenna;

/// <summary>Greys a button's text while the button cannot be used.</summary>
public class ButtonTextDisable : Component
{
    public Color DisabledColor = new(0.5f, 0.5f, 0.5f, 1f);
    public UIButton? button;
    public UIText? text;
    public Color initialColor;
    public bool hasSetNormalColor;

    /// <summary>
    /// Null until a colour has been set, which equals neither true nor false.
    /// </summary>
    private bool? applied;

    protected override void WhenStarted()
    {
        button = GetComponent<UIButton>();
        text = SceneObject.GetComponentInChildren<UIText>(true);
        if (text != null)
        {
            initialColor = text.Color;
            hasSetNormalColor = true;
        }

        Apply();
    }

    protected override void WhenEnabled()
    {
        // Until WhenStarted has run, button is null and enabling does nothing.
        if (button != null)
        {
            Apply();
        }
    }

    protected override void EachFrame()
    {
        if (button != null && button.IsInteractable() != applied)
        {
            Apply();
        }
    }

    private void Apply()
    {
        if (button == null || text == null || !hasSetNormalColor)
        {
            return;
        }

        bool usable = button.IsInteractable();
        text.Color = usable ? initialColor : DisabledColor;
        applied = usable;
    }
}
