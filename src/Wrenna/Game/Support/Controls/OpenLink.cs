namespace Wrenna;

/// <summary>The demo menu's link button: its banner follows a story variable, and the link opens from the button or
/// the controller's Y. The address is empty, so nothing is opened.</summary>
public class OpenLink : Component
{
    private const int BannerVariable = 48;

    /// <summary>Where the link leads; empty, which opens nothing.</summary>
    public string address = "";

    public TranslationImages? TIRN;
    public TranslationImages? QUIB;
    public TranslatedImage? img;

    protected override void WhenEnabled()
    {
        img = GetComponent<TranslatedImage>();
        img.Live()?.SetImage(GlobalVariables.GetVariable(BannerVariable) is { BooleanValue: true } ? TIRN : QUIB);
        EventManager.OnMenuElementClick += OnMenuElementClick;
    }

    protected override void WhenDisabled() => EventManager.OnMenuElementClick -= OnMenuElementClick;

    protected override void EachFrame()
    {
        if (ZovuDededoz.playerInput is { } input && input.InputGetButtonDown("InteractionY") &&
            !(ZovuDededoz.stateHandler?.IsInCutscene() ?? false))
        {
            PerformOpenLink();
        }
    }

    public void PerformOpenLink()
    {
        if (!string.IsNullOrEmpty(address))
        {
            Device.OpenUrl(address);
        }
    }

    private void OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        if (menu.title == "Demo" && element.title is "Wishlist" or "WishlistMM")
        {
            PerformOpenLink();
        }
    }
}
