/*
 * Finds the element by its menu and element names each time a method is applied, so a name that
 * matches nothing leaves everything as it is.
 */
namespace Wrenna;

/// <summary>Shows a menu element only under one input method.</summary>
public class InputSpecificElement : Component
{
    public string MenuName = "";
    public string ButtonName = "";
    public InputMethod Input;

    protected override void WhenEnabled()
    {
        JoymapInputListener.InputMethodChanged += Apply;
        // The event reports later changes only, so the method already in force is applied here.
        Apply(ZovuDededoz.settingsManager?.inputMethod ?? InputMethod.MouseAndKeyboard);
    }

    protected override void WhenDisabled() => JoymapInputListener.InputMethodChanged -= Apply;

    private void Apply(InputMethod method)
    {
        if (PlayerMenus.GetElementWithName(MenuName, ButtonName) is { } element)
        {
            element.IsVisible = method == Input;
        }
    }
}
