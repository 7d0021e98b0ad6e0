namespace Wrenna;

/// <summary>Clicks the UI button on its object when a named input button goes down, except in the pause state unless
/// allowed there.</summary>
public class GamepadButtonActivation : Component
{
    public string ButtonName = "";
    public bool ActivateWhenPaused;
    public UIButton? button;

    protected override void WhenStarted() => button = GetComponent<UIButton>();

    protected override void EachFrame()
    {
        if (button == null || ZovuDededoz.playerInput is not { } input || !input.InputGetButtonDown(ButtonName))
        {
            return;
        }

        if (ActivateWhenPaused || ZovuDededoz.stateHandler is not { gameState: GameState.Paused })
        {
            button.OnClick.Invoke();
        }
    }
}
