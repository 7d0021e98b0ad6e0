namespace Wrenna;

/// <summary>Keeps its object where the player stands, for the scene's components that want the player's place
/// as a transform of the scene (the player is made when the scene starts, so the scene cannot name it).</summary>
public sealed class FollowPlayer : Component
{
    protected override void LateFrame()
    {
        if (ZovuDededoz.player is { } player)
        {
            Transform.Position = player.Transform.Position;
        }
    }
}
