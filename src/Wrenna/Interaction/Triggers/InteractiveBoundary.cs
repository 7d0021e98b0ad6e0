/*
 * Tracks whether the current player stands inside the area. The physics callbacks feed
 * SetPresence, which ignores contacts from objects other than the player's, and PlayerIsPresent
 * combines the stored flag with an override that other code can set. The subscription to
 * OnSetPlayer lasts only while the component is enabled.
 */
namespace QM;

/// <summary>A trigger area that a hotspot or a draggable object can require the player to stand in.</summary>
public partial class InteractiveBoundary : Component
{
    public bool forcePresence;
    public bool playerIsPresent;

    public bool PlayerIsPresent => forcePresence || playerIsPresent;

    public bool ForcePresence
    {
        set => forcePresence = value;
    }

    protected override void WhenEnabled() => EventManager.OnSetPlayer += OnSwitchPlayer;

    protected override void WhenDisabled() => EventManager.OnSetPlayer -= OnSwitchPlayer;

    /// <summary>
    /// The stored flag belonged to the previous player, so the new one counts as absent until a
    /// contact reports it.
    /// </summary>
    private void OnSwitchPlayer(Player player) => playerIsPresent = false;

    protected override void WhenTriggerEnter(Collider other) => SetPresence(other.SceneObject, true);

    protected override void WhenTriggerExit(Collider other) => SetPresence(other.SceneObject, false);

    protected override void WhenTriggerStay2D(Collider2D other) => SetPresence(other.SceneObject, true);

    protected override void WhenTriggerExit2D(Collider2D other) => SetPresence(other.SceneObject, false);

    private void SetPresence(SceneObject? other, bool present)
    {
        Player? player = ZovuDededoz.player;
        if (player != null && other != null && other == player.SceneObject)
        {
            playerIsPresent = present;
        }
    }
}
