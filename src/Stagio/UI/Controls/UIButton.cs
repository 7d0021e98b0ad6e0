/*
 * Turns a left click or a submit into OnClick through Press, which ignores it unless the control
 * is active and interactable. A submit has no release to end its pressed look, so FinishSubmit
 * ends it.
 */
namespace Stagio;

/// <summary>A control that clicks: on the left pointer button, and on submit (showing itself pressed a moment).
/// </summary>
public class UIButton : UISelectable, IPointerClickHandler, ISubmitHandler
{
    public UIEvent OnClick { get; set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == PointerButton.Left)
        {
            Press();
        }
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        Press();
        // Checked again because a listener run by Press may have disabled the control.
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        DoStateTransition(SelectionState.Pressed, false);
        StartRoutine(FinishSubmit());
    }

    private void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    private IEnumerable<RoutineWait> FinishSubmit()
    {
        yield return RoutineWait.RealSeconds(Colors.FadeDuration);
        // Read after the wait, so a state changed meanwhile is shown.
        DoStateTransition(CurrentSelectionState, false);
    }
}
