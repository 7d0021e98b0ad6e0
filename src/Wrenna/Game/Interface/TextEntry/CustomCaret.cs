/*
 * Places and blinks a caret object at the end of an input field's text. WhenStarted finds the
 * field, its text and the caret's transforms; EachFrame then hides the caret while the field is
 * idle, or sizes, positions and blinks it while the field is focused, selected or showing the
 * game's keyboard. The _refocus flag links the two states, so that each return to the field starts
 * a fresh blink.
 */
namespace Wrenna;

/// <summary>The game's own blinking caret, drawn right behind the last character of a text field.</summary>
public class CustomCaret : Component
{
    public CustomInputField? inputField;
    public UIText? text;
    public SceneObject? Caret;
    public RectTransform? CaretRectTransform;
    public List<RectTransform> caretChildren = [];
    public RectTransform? CaretContainer;
    public float Width = 1f;
    public float Height = 10f;
    public float HeightChinese = 13f;
    public Vector2 Offset;
    public Vector2 OffsetChinese;
    public float CaretBlinkRate = 0.85f;
    /// <summary>
    /// The real time at which the current blink cycle began, in seconds, not a rate.
    /// </summary>
    public float _blinkStartRate;
    /// <summary>
    /// True once the caret has been hidden for an idle field; it limits the hiding to one call and
    /// marks the next active frame as a return.
    /// </summary>
    public bool _refocus;

    protected override void WhenStarted()
    {
        inputField = GetComponent<CustomInputField>();
        text = GetComponentInChildren<UIText>(true);
        if (Caret != null)
        {
            CaretRectTransform = Caret.GetComponent<RectTransform>();
            caretChildren = [.. Caret.Transform.OfType<RectTransform>()];
        }

        SetCaretSize(Width, Height);
    }

    public void SetCaretSize(float width, float height)
    {
        if (CaretRectTransform != null)
        {
            CaretRectTransform.SizeDelta = new Vector2(width, height);
        }

        foreach (RectTransform child in caretChildren)
        {
            child.SizeDelta = new Vector2(width, height);
        }
    }

    protected override void EachFrame()
    {
        if (inputField == null || Caret == null)
        {
            return;
        }

        bool selected = ZovuDededoz.playerMenus?.eventSystem.Live()?.CurrentSelectedObject == inputField.SceneObject;
        if (!inputField.IsFocused && !selected && !inputField.IsShowingVirtualKeyboard)
        {
            if (!_refocus)
            {
                Caret.SetActive(false);
                _refocus = true;
            }

            return;
        }

        float now = Time.RealTime;
        if (_refocus)
        {
            _blinkStartRate = now;
            _refocus = false;
        }

        // The caret is placed by the width of the whole text, so the typing position is kept at
        // the end to agree with it.
        inputField.MoveTextEnd(true);
        bool chinese = Options.GetLanguageName() == "Chinese";
        float height = chinese ? HeightChinese : Height;
        Vector2 offset = chinese ? OffsetChinese : Offset;
        // The vertical offset moves the container, while the horizontal one is added to the
        // caret's own position below.
        if (CaretContainer != null)
        {
            Vector3 local = CaretContainer.LocalPosition;
            CaretContainer.LocalPosition = new Vector3(local.X, offset.Y, local.Z);
        }

        SetCaretSize(Width, height);
        if (CaretRectTransform != null)
        {
            CaretRectTransform.AnchoredPosition = new Vector2((text.Live()?.PreferredWidth ?? 0f) + offset.X, 0f);
        }

        bool visible = true;
        // A rate of zero or less gives a steady caret and avoids dividing by zero. At 0.85 a cycle
        // lasts about 1.18 seconds, and the caret shows for the first 0.59.
        if (CaretBlinkRate > 0f)
        {
            float period = 1f / CaretBlinkRate;
            visible = (now - _blinkStartRate) % period < period / 2f;
        }

        Caret.SetActive(visible);
    }
}
