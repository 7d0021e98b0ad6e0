namespace Wrenna;

/// <summary>
/// On a close-up menu's canvas: shows the return arrow while the close-up is shown, closes the close-up when the
/// arrow is clicked, and leaves the arrow on only when the scene itself wants it.
/// </summary>
public class ExitArrow : Component
{
    public Menu? m_ArrowMenu;
    public bool m_IsOverriding;

    /// <summary>The close-up menu whose canvas carries this component.</summary>
    public Menu? GetReturnableMenu => ZovuDededoz.playerMenus?.GetMenuWithCanvas(GetComponent<Canvas>());

    protected override void WhenEnabled()
    {
        m_ArrowMenu = PlayerMenus.GetMenuWithName("ReturnArrow");
        if (m_ArrowMenu != null)
        {
            // The arrow was already on for the scene: the close-up borrows it.
            m_IsOverriding = m_ArrowMenu.IsOn();
            if (m_IsOverriding)
            {
                GlobalVariables.SetBooleanValue(ExitArrowHandler.ArrowVariableID, false, true);
            }

            m_ArrowMenu.TurnOn(true, 0f);
        }

        EventManager.OnMenuElementClick += OnMenuElementClick;
    }

    protected override void WhenDisabled()
    {
        SetState();
        EventManager.OnMenuElementClick -= OnMenuElementClick;
    }

    public void OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        if (m_ArrowMenu == null || menu != m_ArrowMenu)
        {
            return;
        }

        GetReturnableMenu?.TurnOff(true, 0f);
        ZovuDededoz.runtimeInventory?.SetNull(false);
        SetState();
    }

    public void SetState()
    {
        bool keep = false;
        if (m_IsOverriding)
        {
            keep = ZovuDededoz.sceneSettings?.GetAttribute(ExitArrowHandler.SceneAttributeID)?.BooleanValue ?? false;
            GlobalVariables.SetBooleanValue(ExitArrowHandler.ArrowVariableID, keep, true);
        }

        if (m_ArrowMenu != null && !keep)
        {
            m_ArrowMenu.TurnOff(true, 0f);
        }
    }
}
