/*
 * Listens each frame while enabled; the first press outside a pause records the pointer, runs the
 * end action list and disables the component until StartSmoke enables it again.
 */
namespace Wrenna;

/// <summary>Waits, once started, for the player's tap or button to end the smoke sequence.</summary>
public class SmokeHandler : Component
{
    public ActionListAsset? SmokeEndAL;
    public Vector2 MousePos;

    public void StartSmoke() => Enabled = true;

    public void StopSmoke()
    {
    }

    protected override void EachFrame()
    {
        // A press made during a pause is dropped, not kept for later.
        if (ZovuDededoz.stateHandler is { gameState: GameState.Paused })
        {
            return;
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        bool pressed = Input.GetMouseButtonDown(0) || (input != null && input.InputGetButtonDown("InteractionA"));
        if (!pressed)
        {
            return;
        }

        if (input != null)
        {
            MousePos = input.GetMousePosition();
        }

        SmokeEndAL?.Interact();
        Enabled = false;
    }
}
