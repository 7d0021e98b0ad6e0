namespace Wrenna;

/// <summary>Closes the tombstone close-up on any click in play.</summary>
public sealed class TombstoneUIHandler : Component
{
    private bool pausedBefore;

    protected override void EachFrame()
    {
        // A click on the pause menu, or on a screen opened from it, is theirs: the stone stays in sight under them.
        // Continue ends the pause within the frame of its click, so the frame before counts too.
        bool paused = ZovuDededoz.stateHandler is { gameState: GameState.Paused };
        if (Input.GetMouseButtonDown(0) && !paused && !pausedBefore)
        {
            PlayerMenus.GetMenuWithName("Tombstone")?.TurnOff(true, 0f);
        }

        pausedBefore = paused;
    }
}
