/*
 * Picks the layout for the current language, activates it in place of the last one and connects
 * its close button, first selected key and target field. SetUpLanguage does this at the start, on
 * each later enabling and when the language changes. The target reaches the layout only there, so
 * SetInputTarget has to come before the set-up that should use it.
 */
namespace Wrenna;

/// <summary>
/// Shows the game keyboard's layout for the current language inside the menu "VirtualKeyboard" and routes its keys
/// into the text field being edited.
/// </summary>
public class VirtualKeyboardSwitcher : UISelectable
{
    public VirtualKeyboardExit? KeyboardExit;
    public LanguageKeyboards Keyboards = new();
    public UIKeyboard? CurrentlyActive;
    public CustomInputField? inputTarget;
    public bool hasStarted;

    public void SetInputTarget(CustomInputField target) => inputTarget = target;

    public void CloseKeyboard() => KeyboardExit.Live()?.CloseKeyboard(false);

    protected override void WhenStarted()
    {
        base.WhenStarted();
        hasStarted = true;
        foreach (Transform child in Transform)
        {
            child.SceneObject.SetActive(false);
        }

        SetUpLanguage();
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        EventManager.OnChangeLanguage += OnChangeLanguage;
        // On the first enabling the child layouts have not been hidden yet, so the set-up is left
        // to WhenStarted.
        if (hasStarted)
        {
            SetUpLanguage();
        }
    }

    protected override void WhenDisabled()
    {
        EventManager.OnChangeLanguage -= OnChangeLanguage;
        base.WhenDisabled();
    }

    private void OnChangeLanguage(int language) => SetUpLanguage();

    private void SetUpLanguage()
    {
        if (!Engine.IsRunning)
        {
            return;
        }

        if (CurrentlyActive != null)
        {
            // The same layout can be set up again and again; without this, each run would add
            // another CloseKeyboard listener to its button.
            CurrentlyActive.CloseButton.Live()?.OnClick.RemoveAllListeners();
            CurrentlyActive.SceneObject.SetActive(false);
        }

        CurrentlyActive = Keyboards.GetKeyboard();
        if (CurrentlyActive == null)
        {
            return;
        }

        CurrentlyActive.SceneObject.SetActive(true);
        UIEventSystem? events = ZovuDededoz.playerMenus?.eventSystem;
        if (events == null)
        {
            return;
        }

        if (CurrentlyActive.FocusKey != null)
        {
            events.SetSelectedObject(CurrentlyActive.FocusKey.SceneObject);
        }

        CurrentlyActive.CloseButton.Live()?.OnClick.AddListener(CloseKeyboard);
        // Anchor and focus at the same index give a caret without a selection: for a text of five
        // characters both become 5.
        if (inputTarget != null)
        {
            // Typing appends to what the field holds.
            inputTarget.SelectionAnchorPosition = inputTarget.Text.Length;
            inputTarget.SelectionFocusPosition = inputTarget.Text.Length;
        }

        CurrentlyActive.Target = inputTarget;
    }
}
