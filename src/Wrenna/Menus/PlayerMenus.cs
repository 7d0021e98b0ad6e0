// TODO: stand-in until the menus are built.
namespace QM;

/// <summary>The run-time menu service.</summary>
public partial class PlayerMenus : Component
{
    public bool interactionMenuIsOn;

    public List<Menu> menus = [];

    public static Menu? GetMenuWithName(string menuName) =>
        ZovuDededoz.playerMenus?.menus.FirstOrDefault(m => m.title == menuName);

    public bool IsMouseOverMenu() => false;

    public bool IsMouseOverInventory() => false;

    public bool IsMouseOverInteractionMenu() => false;

    public bool IsInteractionMenuOn() => interactionMenuIsOn;

    public bool IsHotspotHighlightsBlocked()
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        PlayerInput? input = ZovuDededoz.playerInput;
        return (state != null && state.gameState != GameState.Normal) ||
               (input != null && input.ShouldBlockHighlights);
    }

    public void CloseInteractionMenus() => interactionMenuIsOn = false;

    public void SetInteractionMenus(bool turnOn, Hotspot? hotspot, InvItem? item) => interactionMenuIsOn = turnOn;
}
