/*
 * Switches a sibling UI image on or off by input method, both when the method changes and when the
 * component starts or is enabled.
 */
namespace Wrenna;

/// <summary>Hides a UI image under controller play, where the pointer it belongs to is not used.</summary>
public class CursorInputImageOnly : Component
{
    public UIImage? image;

    protected override void WhenStarted()
    {
        image = GetComponent<UIImage>();
        ApplyCurrentMethod();
    }

    protected override void WhenEnabled()
    {
        JoymapInputListener.InputMethodChanged += InputChanged;
        // The event reports only changes, so the current method is applied by hand. Until
        // WhenStarted has found the image this does nothing, which is why WhenStarted applies it
        // again.
        ApplyCurrentMethod();
    }

    protected override void WhenDisabled() => JoymapInputListener.InputMethodChanged -= InputChanged;

    public void InputChanged(InputMethod method)
    {
        if (image != null)
        {
            image.Enabled = method != InputMethod.KeyboardOrController;
        }
    }

    private void ApplyCurrentMethod()
    {
        if (image != null && ZovuDededoz.settingsManager is { } settings)
        {
            InputChanged(settings.inputMethod);
        }
    }
}
