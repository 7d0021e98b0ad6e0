namespace Wrenna;

/// <summary>Lets the stick scroll the image-analysis view freely only while its modal element is hidden.</summary>
public class DisableControllerScrolling : Component
{
    public CustomScrollRect? scrollRect;
    public MenuElement? modalElement;

    protected override void WhenEnabled()
    {
        scrollRect = GetComponent<CustomScrollRect>();
        modalElement = PlayerMenus.GetElementWithName("ImageAnalysis", "Modal");
    }

    protected override void EachFrame()
    {
        if (scrollRect != null)
        {
            scrollRect.GamepadFreeScrolling = modalElement == null || !modalElement.IsVisible;
        }
    }
}
