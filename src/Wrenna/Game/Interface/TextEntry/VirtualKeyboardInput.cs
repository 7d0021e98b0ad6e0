/*
 * Polls the input each frame and presses the button on the same object. A held shortcut presses at
 * once and then repeats, while submit held on the selected key adds only the repeats. Selection
 * events keep isSelected current, and both inputs share one hold, marked by hasStarted.
 */
namespace Wrenna;

/// <summary>On a key of the game keyboard: a shortcut button that presses it, and key repeat while held.</summary>
public class VirtualKeyboardInput : Component, ISelectHandler, IDeselectHandler
{
    public string ShortcutInputName = "";
    public float initialWaitBeforeRepeat = 0.5f;
    public float repeatDelay = 0.08f;
    public UIButton? button;
    public bool isSelected;
    public bool hasStarted;
    public float nextRepeatTime;

    protected override void WhenStarted() => button = GetComponent<UIButton>();

    protected override void WhenDisabled() => isSelected = false;

    public void OnSelect(BaseEventData eventData) => isSelected = true;

    public void OnDeselect(BaseEventData eventData) => isSelected = false;

    protected override void EachFrame()
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        if (input == null)
        {
            return;
        }

        bool shortcut = !string.IsNullOrEmpty(ShortcutInputName) && input.InputGetButton(ShortcutInputName);
        bool submit = isSelected && input.InputGetButton("UISubmit");
        // The first press by submit is the button's own.
        if (shortcut && !hasStarted)
        {
            Press();
        }

        if (!shortcut && !submit)
        {
            // The hold ends only when both inputs are up; going from submit to the shortcut
            // without a gap keeps the running timer and gives no immediate press.
            hasStarted = false;
            return;
        }

        float now = Time.RealTime;
        if (!hasStarted)
        {
            hasStarted = true;
            nextRepeatTime = now + initialWaitBeforeRepeat;
        }
        else if (now > nextRepeatTime)
        {
            Press();
            // Counted from this frame, so a slow frame gives one press and not a burst. With the
            // defaults, a hold begun at 10.00 repeats after 10.50, then at least 0.08 later.
            nextRepeatTime = now + repeatDelay;
        }
    }

    private void Press()
    {
        if (button != null)
        {
            button.PressButton();
        }
    }
}
