/*
 * Changes of input method, scene and other menus lead to UpdateUI, which works out afresh whether
 * the named menu should show. If that differs from the menu's present state, the hotspots are
 * switched the opposite way and the menu follows. For example, when a menu that hides highlights
 * opens under controller play, the hotspots go on and the named menu goes off.
 */
namespace Wrenna;

/// <summary>
/// Shows a controller-only menu under controller play, outside scene changes and while no other menu hides the room's
/// highlights, and switches the hotspots under a parent the opposite way.
/// </summary>
public class ControllerUIActivation : Component
{
    public string MenuName = "";
    public Transform? HotspotsParent;
    /// <summary>
    /// Cleared only in WhenDisabled, so once a scene change has begun, no update shows the menu
    /// until then.
    /// </summary>
    public bool isChangingScene;
    /// <summary>
    /// The menu whose closing triggered the current update. It may still read as enabled at that
    /// moment, so AreRoomHighlightsHidden passes over it; UpdateUI clears it at the end.
    /// </summary>
    public Menu? menuTurnedOff;

    protected override void WhenEnabled()
    {
        if (string.IsNullOrEmpty(MenuName))
        {
            Log.Warning("Controller UI Activation menu name is not set!", this);
        }

        JoymapInputListener.InputMethodChanged += OnInputMethodChanged;
        EventManager.OnBeforeChangeScene += OnBeforeChangeScene;
        EventManager.OnMenuTurnOn += OnMenuTurnOn;
        EventManager.OnMenuTurnOff += OnMenuTurnOff;
    }

    protected override void WhenDisabled()
    {
        JoymapInputListener.InputMethodChanged -= OnInputMethodChanged;
        EventManager.OnBeforeChangeScene -= OnBeforeChangeScene;
        EventManager.OnMenuTurnOn -= OnMenuTurnOn;
        EventManager.OnMenuTurnOff -= OnMenuTurnOff;
        isChangingScene = false;
    }

    protected override void WhenStarted() => UpdateUI();

    public void UpdateUI()
    {
        Menu? menu = PlayerMenus.GetMenuWithName(MenuName);
        // Missing settings count as no controller play here. A closing menu that still runs a long
        // operation also keeps the named menu off.
        bool wanted = ZovuDededoz.settingsManager is { inputMethod: InputMethod.KeyboardOrController } &&
                      !isChangingScene && !(menuTurnedOff?.isRunningLongOperation ?? false) && !AreRoomHighlightsHidden(menu);
        // When the name finds no menu, or the menu is already in the wanted state, the hotspots
        // are left untouched too.
        if (menu != null && wanted != menu.IsEnabled())
        {
            SwitchHotspots(on: !wanted);
            if (wanted)
            {
                menu.TurnOn(true, 0f);
            }
            else
            {
                menu.TurnOff(true, 0f);
            }
        }

        menuTurnedOff = null;
    }

    /// <summary>Whether another visible menu that is not on its way out hides the room's highlights.</summary>
    public bool AreRoomHighlightsHidden(Menu? own)
    {
        foreach (Menu menu in PlayerMenus.GetMenus(false))
        {
            if (menu != own && menu != menuTurnedOff && menu.IsEnabled() && !menu.IsFadingOut() &&
                menu.hidesRoomHotspotHighlights)
            {
                return true;
            }
        }

        return false;
    }

    private void SwitchHotspots(bool on)
    {
        if (HotspotsParent == null)
        {
            return;
        }

        foreach (Hotspot hotspot in HotspotsParent.SceneObject.GetComponentsInChildren<Hotspot>(true))
        {
            if (on)
            {
                hotspot.TurnOn();
            }
            else
            {
                hotspot.TurnOff();
            }
        }
    }

    private void OnInputMethodChanged(InputMethod method) => UpdateUI();

    private void OnBeforeChangeScene()
    {
        isChangingScene = true;
        UpdateUI();
    }

    private void OnMenuTurnOn(Menu menu, bool isInstant)
    {
        // UpdateUI itself turns the named menu on and off, so that menu's own events must not lead
        // back into it.
        if (menu.title != MenuName)
        {
            UpdateUI();
        }
    }

    private void OnMenuTurnOff(Menu menu, bool isInstant)
    {
        if (menu.title != MenuName)
        {
            // Has to be stored before the update, which reads it.
            menuTurnedOff = menu;
            UpdateUI();
        }
    }
}
