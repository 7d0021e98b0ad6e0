namespace Wrenna;

/// <summary>Lets a sequence make the player walk very fast; nothing here slows her down again.</summary>
public class WrennaSpeedChange : Component
{
    public void ActivateHighSpeedMovement()
    {
        Player? player = ZovuDededoz.player;
        if (player != null)
        {
            player.walkSpeedScale = 20f;
        }
    }
}
