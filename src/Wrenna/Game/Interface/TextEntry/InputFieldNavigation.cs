/*
 * Handles stick, Tab and submit input for the field on the same object, and only while that field
 * is the selected one and no cutscene runs. EachFrame reads the input and leaves the stick to
 * FollowStick, which picks a neighbour on the push and selects it on the release. OnSelect resets
 * that state whenever the field is entered.
 */
namespace Wrenna;

/// <summary>Moves between text fields with the stick (on its release), with Tab and Shift+Tab, and submits.</summary>
public class InputFieldNavigation : Component, ISelectHandler
{
    public UIInputField? PreviousTabSelection;
    public UIInputField? NextTabSelection;
    public UIButton? SubmitButton;
    /// <summary>
    /// The neighbour picked by the current push, or null when there is none to go to.
    /// </summary>
    public UISelectable? selectableOnRelease;
    public bool waitForRelease;

    protected override void WhenStarted()
    {
        if (PreviousTabSelection == null && NextTabSelection == null && SubmitButton == null)
        {
            Log.Error("No navigation settings set for " + SceneObject.Name, this);
        }
    }

    public void OnSelect(BaseEventData eventData)
    {
        selectableOnRelease = null;
        // A stick still held from the move that led here must be let go first, or one push could
        // run on through several fields.
        waitForRelease = true;
    }

    protected override void EachFrame()
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        UISelectable? field = GetComponent<UISelectable>();
        if (input == null || field == null || ZovuDededoz.stateHandler is { gameState: GameState.Cutscene } ||
            ZovuDededoz.playerMenus?.eventSystem.Live()?.CurrentSelectedObject != SceneObject)
        {
            return;
        }

        FollowStick(input, field);
        if (Input.GetKeyDown(KeyCode.Tab))
        {
            UIInputField? target = Input.GetKey(KeyCode.LeftShift) ? PreviousTabSelection : NextTabSelection;
            if (target != null)
            {
                target.ActivateInputField();
                target.Select();
            }
        }

        if (SubmitButton != null && input.InputGetButtonDown("UISubmit") &&
            ZovuDededoz.settingsManager?.inputMethod != InputMethod.KeyboardOrController)
        {
            SubmitButton.OnClick.Invoke();
        }
    }

    // The stick moves to the next field when it is let go, not when it is pushed.
    private void FollowStick(PlayerInput input, UISelectable field)
    {
        float vertical = input.InputGetAxis("UIVertical");
        // At rest a pending choice is carried out, then both fields are cleared for the next push.
        if (vertical == 0f)
        {
            if (waitForRelease && selectableOnRelease != null)
            {
                selectableOnRelease.Select();
            }

            selectableOnRelease = null;
            waitForRelease = false;
        }
        else if (!waitForRelease)
        {
            // Picked once per push: swinging from up to down without a zero reading keeps the
            // first choice.
            selectableOnRelease = vertical > 0f ? field.FindSelectableOnUp() : field.FindSelectableOnDown();
            waitForRelease = true;
        }
    }
}
