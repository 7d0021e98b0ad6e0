namespace Wrenna;

/// <summary>Closes the menu on whose canvas it lies when the controller's cancel button goes down in normal play, or
/// runs a list instead; while it is there the scene's return arrow leaves the cancel button to it.</summary>
public class MenuCloseControllerInput : Component
{
    public CallAL? InsteadOfMenuClose;

    protected override void WhenEnabled() => ExitArrowControllerInput.OtherMenuAbove = true;

    protected override void WhenDisabled() => ExitArrowControllerInput.OtherMenuAbove = false;

    protected override void EachFrame()
    {
        if (ZovuDededoz.playerInput is not { } input || !input.InputGetButtonDown("UICancel") ||
            ZovuDededoz.stateHandler is not { gameState: GameState.Normal } ||
            (ZovuDededoz.runtimeInventory?.HasControllerSelectedInventory() ?? false))
        {
            return;
        }

        if (InsteadOfMenuClose != null)
        {
            InsteadOfMenuClose.Call("Controller close");
            return;
        }

        ZovuDededoz.playerMenus?.GetMenuWithCanvas(GetComponentInParent<Canvas>())?.TurnOff(true, 0f);
    }
}
