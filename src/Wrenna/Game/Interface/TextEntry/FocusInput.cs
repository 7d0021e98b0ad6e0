namespace Wrenna;

/// <summary>Focuses a text field for typing half a second after it is shown, except under controller play.</summary>
public class FocusInput : Component
{
    public UIInputField? Input;

    protected override void WhenEnabled() => SetInputFocus();

    public void SetInputFocus() => StartRoutine(FocusSoon());

    private IEnumerable<RoutineWait> FocusSoon()
    {
        yield return RoutineWait.RealSeconds(0.5f);
        if (Input != null && ZovuDededoz.settingsManager?.inputMethod != InputMethod.KeyboardOrController)
        {
            Input.ActivateInputField();
            Input.Select();
        }
    }
}
