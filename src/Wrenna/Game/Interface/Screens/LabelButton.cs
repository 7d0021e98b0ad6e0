/*
 * Finds the label and arrow when enabled, then recolours the label and shows or hides the arrow on
 * each change of button state. The input method in use decides which look applies, so it is read
 * afresh at each transition.
 */
namespace Wrenna;

/// <summary>
/// A text button whose label takes the button's state colours, with a selection arrow beside it only while a
/// keyboard or controller has it selected. Under touch play it keeps its normal look, since touch has no hover.
/// </summary>
public class LabelButton : UIButton
{
    public UIText? text;
    public SelectionArrowPlacement? selectionArrowPlacement;

    protected override void WhenEnabled()
    {
        // A text on the button's own object wins over one among its children, where inactive ones
        // count too. Both lookups come before the base call so that a transition it sets off finds
        // them ready.
        text = SceneObject.GetComponent<UIText>().Live() ?? SceneObject.GetComponentInChildren<UIText>(true);
        selectionArrowPlacement = SceneObject.GetComponentInChildren<SelectionArrowPlacement>(true);
        selectionArrowPlacement.Live()?.SetColor(Colors.SelectedColor);
        base.WhenEnabled();
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        if (text == null)
        {
            return;
        }

        // Without a settings manager the button behaves as under mouse and keyboard.
        InputMethod method = ZovuDededoz.settingsManager?.inputMethod ?? InputMethod.MouseAndKeyboard;
        ColorBlock colours = Colors;
        // Touch gives the label its normal colour whatever the state. The levelled colours and
        // cleared sprites are written back to the button, so they outlast this transition.
        if (method == InputMethod.TouchScreen)
        {
            text.Color = colours.NormalColor;
            colours.HighlightedColor = colours.NormalColor;
            colours.PressedColor = colours.NormalColor;
            Colors = colours;
            if (Transition == Stagio.UITransition.SpriteSwap)
            {
                SpriteState sprites = SpriteState;
                sprites.HighlightedSprite = null;
                sprites.PressedSprite = null;
                SpriteState = sprites;
            }
        }
        else
        {
            text.Color = state switch
            {
                SelectionState.Highlighted => colours.HighlightedColor,
                SelectionState.Pressed => colours.PressedColor,
                SelectionState.Selected => colours.SelectedColor,
                SelectionState.Disabled => colours.DisabledColor,
                _ => colours.NormalColor,
            };
        }

        if (selectionArrowPlacement != null)
        {
            // Both conditions are needed: a button selected by mouse or touch hides its arrow.
            if (state == SelectionState.Selected && method == InputMethod.KeyboardOrController)
            {
                selectionArrowPlacement.Show();
            }
            else
            {
                selectionArrowPlacement.Hide();
            }
        }
    }
}
