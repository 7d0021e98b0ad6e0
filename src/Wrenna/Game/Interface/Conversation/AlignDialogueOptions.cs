/*
 * Lays out the dialogue option buttons in two passes when the game enters the dialogue options
 * state. The first pass sets each text and lets its button take its natural width, so the widest
 * can be measured; the second gives that width to all of them. While enabled, the component also
 * repeats this when the input method changes, using the state the game is in at that moment.
 */
namespace Wrenna;

/// <summary>Gives the conversation's option buttons a bullet, a font for the screen size and one common width when
/// the options appear.</summary>
public partial class AlignDialogueOptions : Component
{
    public UIButton?[] lButtons = new UIButton?[6];
    public Font? regularFont;
    public Font? bigFont;

    public void OnEnterGameState(GameState state)
    {
        if (state != GameState.DialogOptions)
        {
            return;
        }

        // Chinese texts keep the font they have and get no bullet; the others get the big font and
        // "■ " on a phone, or the regular font and "◆ ".
        bool chinese = Options.GetLanguageName() == "Chinese";
        bool phone = Utility.IsDevicePhoneSize;
        float width = 0f;
        foreach (UIButton? button in lButtons)
        {
            // Empty entries are left out.
            if (button == null)
            {
                continue;
            }

            if (button.GetComponentInChildren<VOText>(true).Live() is { } text)
            {
                if (!chinese)
                {
                    text.Font = phone ? bigFont : regularFont;
                }

                text.Prefix = chinese ? "" : phone ? "■ " : "◆ ";
            }

            if (button.GetComponent<ContentSizeFitter>().Live() is { } fitter)
            {
                fitter.HorizontalFit = ContentFitMode.PreferredSize;
            }

            // Rebuilt at once, since the width read next would otherwise still be that of the old
            // text.
            LayoutRebuilder.ForceRebuildLayoutImmediate(button.RectTransform);
            width = Math.Max(width, button.RectTransform.Rect.Width);
        }

        foreach (UIButton? button in lButtons)
        {
            if (button == null)
            {
                continue;
            }

            // The fitter has to let go of the width first, or it would set each button back to its
            // own text's width.
            if (button.GetComponent<ContentSizeFitter>().Live() is { } fitter)
            {
                fitter.HorizontalFit = ContentFitMode.Unconstrained;
            }

            RectTransform rect = button.RectTransform;
            // Widths of 120 and 180 give both buttons 180; a widest of 240 gives 200. The height
            // stays.
            rect.SizeDelta = new Vector2(Math.Min(width, 200f), rect.SizeDelta.Y);
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        }
    }

    public void OnInputChanged(InputMethod method)
    {
        if (ZovuDededoz.stateHandler is { } state)
        {
            OnEnterGameState(state.gameState);
        }
    }

    protected override void WhenEnabled()
    {
        EventManager.OnEnterGameState += OnEnterGameState;
        JoymapInputListener.InputMethodChanged += OnInputChanged;
    }

    protected override void WhenDisabled()
    {
        EventManager.OnEnterGameState -= OnEnterGameState;
        JoymapInputListener.InputMethodChanged -= OnInputChanged;
    }
}
