// TODO: stand-in until the menus is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core and the interaction call.</summary>
public sealed partial class PlayerMenus : Component
{
    /// <summary>
    /// Written by SetInteractionMenus and CloseInteractionMenus, and read back through
    /// IsInteractionMenuOn.
    /// </summary>
    public bool interactionMenuIsOn;

    public List<Menu> menus = [];

    public bool IsMouseOverMenu() => false;

    public bool IsMouseOverInventory() => false;

    public bool IsMouseOverInteractionMenu() => false;

    public bool IsInteractionMenuOn() => interactionMenuIsOn;

    /// <summary>
    /// Blocked in every game state but Normal, or when the player's input asks for it. A missing
    /// StateHandler or PlayerInput does not block, so with neither present the answer is false.
    /// </summary>
    public bool IsHotspotHighlightsBlocked()
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        PlayerInput? input = ZovuDededoz.playerInput;
        return (state != null && state.gameState != GameState.Normal) ||
               (input != null && input.ShouldBlockHighlights);
    }

    public void CloseInteractionMenus() => interactionMenuIsOn = false;

    /// <summary>
    /// The result depends on turnOn alone; the hotspot and the item do not affect the flag.
    /// </summary>
    public void SetInteractionMenus(bool turnOn, Hotspot? hotspot, InvItem? item) => interactionMenuIsOn = turnOn;

    public void OnStart()
    {
    }

    public void UpdateLoadingMenus()
    {
    }

    public void CheckForInput()
    {
    }

    public void UpdateAllMenus()
    {
    }

    public void DrawMenus()
    {
    }

    public void DrawLoadingMenus()
    {
    }

    public void MakeUINonInteractive()
    {
    }

    public void MakeUIInteractive()
    {
    }

    public void FindFirstSelectedElement(Menu? menuToIgnore)
    {
    }

    public bool ArePauseMenusOn(Menu? excludingMenu) => false;

    public bool AnyMenuHidesRoomHighlights() => false;

    public void ClearParents()
    {
    }

    public void AfterSceneAdd()
    {
    }

    public List<Menu> GetMenus(bool includeDuplicatesAndCustom) => [];

    /// <summary>
    /// Compares titles exactly, including case, and returns the first match in list order, or null
    /// when there is none.
    /// </summary>
    public Menu? GetMenuWithName(string menuName) => menus.FirstOrDefault(m => m.title == menuName);

    public void RecalculateAll()
    {
    }

    // TODO: stand-in members for speech until the menus are built.
    public List<Speech> subtitles = [];

    /// <summary>
    /// Does not check for duplicates: a line added twice is listed twice, and each call to
    /// RemoveSpeechFromMenu takes out one entry.
    /// </summary>
    public void AssignSpeechToMenu(Speech speech) => subtitles.Add(speech);

    /// <summary>
    /// Removing a line that is not listed has no effect.
    /// </summary>
    public void RemoveSpeechFromMenu(Speech speech) => subtitles.Remove(speech);

    public void ForceOffSubtitles(SpeechMenuLimit speechMenuLimit) => subtitles.Clear();

    public void RefreshDialogueOptions()
    {
    }

    // Members the inventory calls.
    public void ResetInventoryBoxes()
    {
    }

    public void OpenDocumentMenus()
    {
    }

    public void EnableInteractionMenus(InvItem? item)
    {
    }

    public MenuElement? GetElementWithName(string menuName, string elementName) => null;
}
