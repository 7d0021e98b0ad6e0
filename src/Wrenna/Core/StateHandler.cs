// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>The game-state loop: runs the framework's services in their order each frame.</summary>
public partial class StateHandler : Component
{
    public GameState gameState = GameState.Normal;

    public bool interactionIsOff;
    public bool inputIsOff;
    public bool movementIsOff;
    public bool cursorIsOff;
    public bool triggerIsOff;

    private List<Hotspot> hotspots = [];

    public IReadOnlyList<Hotspot> Hotspots => hotspots;

    public bool IsInGameplay()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        return gameState == GameState.Normal ||
               (gameState == GameState.DialogOptions && settings != null && settings.allowGameplayDuringConversations);
    }

    public bool IsInCutscene() => gameState == GameState.Cutscene;

    public bool IsPaused() => gameState == GameState.Paused;

    public bool CanInteract() => !interactionIsOff;

    public void Register(Hotspot hotspot)
    {
        if (!hotspots.Contains(hotspot))
        {
            hotspots.Add(hotspot);
        }
    }

    public void Unregister(Hotspot hotspot) => hotspots.Remove(hotspot);

    protected override void EachFrame()
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        PlayerMovement? movement = ZovuDededoz.playerMovement;
        if (!inputIsOff && input != null)
        {
            input.UpdateInput();
            if (IsInGameplay())
            {
                input.UpdateDirectInput();
            }
            else
            {
                input.HideHotspots(true);
            }
        }

        if (!cursorIsOff)
        {
            foreach (Hotspot hotspot in hotspots.ToArray())
            {
                hotspot.PlaceOnHotspotLayer();
            }
        }

        if (!interactionIsOff && interaction != null)
        {
            interaction.UpdateInteraction();
        }

        if (movementIsOff)
        {
            movement?.StopPlayerMovement();
        }
        else if (movement != null && IsInGameplay())
        {
            movement.UpdatePlayerMovement();
        }

        if (!interactionIsOff)
        {
            interaction?.UpdateInventory();
        }
    }
}
