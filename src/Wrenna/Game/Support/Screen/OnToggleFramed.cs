namespace Wrenna;

/// <summary>Switches the picture between framed, in whole-pixel steps, and stretched to fill the screen when the
/// options' "FramedToggle" is clicked.</summary>
public class OnToggleFramed : Component
{
    protected override void WhenStarted() => EventManager.OnMenuElementClick += OnMenuElementClick;

    protected override void WhenDestroyed() => EventManager.OnMenuElementClick -= OnMenuElementClick;

    private void OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        if (element is MenuToggle && element.title == "FramedToggle" &&
            (Camera.Main.Live()?.GetComponent<PixelPerfectCamera>()).Live() is { } pixels)
        {
            pixels.StretchFill = !pixels.StretchFill;
        }
    }
}
