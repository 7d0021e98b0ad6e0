namespace Wrenna;

/// <summary>Lets the stick reach a control only under controller play and only while the control's navigation layer
/// is the one in front; otherwise its navigation is put aside and given back later.</summary>
public class SelectableNavigationOrder : Component
{
    public int NavigationOrder;
    public UISelectable? selectable;
    public UINavigation? savedNavigation;

    protected override void WhenEnabled()
    {
        EventManager.OnNavigationOrderChanged += OnNavigationOrderChanged;
        JoymapInputListener.InputMethodChanged += OnInputMethodChanged;
    }

    protected override void WhenDisabled()
    {
        EventManager.OnNavigationOrderChanged -= OnNavigationOrderChanged;
        JoymapInputListener.InputMethodChanged -= OnInputMethodChanged;
    }

    protected override void WhenStarted()
    {
        selectable = GetComponent<UISelectable>();
        UpdateNavigation();
    }

    public void UpdateNavigation()
    {
        if (selectable == null)
        {
            return;
        }

        int front = ZovuDededoz.playerMenus?.currentNavigationOrder ?? 0;
        bool controller = ZovuDededoz.settingsManager is { inputMethod: InputMethod.KeyboardOrController };
        if (NavigationOrder < front || !controller)
        {
            savedNavigation ??= selectable.Navigation;
            selectable.Navigation = new UINavigation { Mode = NavigationMode.None };
        }
        else if (savedNavigation is { } saved)
        {
            selectable.Navigation = saved;
            savedNavigation = null;
        }
    }

    private void OnNavigationOrderChanged(int newNavigationOrder) => UpdateNavigation();

    private void OnInputMethodChanged(InputMethod method) => UpdateNavigation();
}
