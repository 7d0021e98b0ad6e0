// TODO: stand-in until the menus is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class PlayerMenus : Component
{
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

    public Menu? GetMenuWithName(string menuName) => null;

    public void RecalculateAll()
    {
    }

    // TODO: stand-in members for speech until the menus are built.
    public List<Speech> subtitles = [];

    public void AssignSpeechToMenu(Speech speech) => subtitles.Add(speech);

    public void RemoveSpeechFromMenu(Speech speech) => subtitles.Remove(speech);

    public void ForceOffSubtitles(SpeechMenuLimit speechMenuLimit) => subtitles.Clear();

    public void RefreshDialogueOptions()
    {
    }

    // Members the inventory calls.
    public bool interactionMenuIsOn;

    public void ResetInventoryBoxes()
    {
    }

    public void EnableInteractionMenus(InvItem? item)
    {
    }

    public void CloseInteractionMenus() => interactionMenuIsOn = false;

    public MenuElement? GetElementWithName(string menuName, string elementName) => null;
}
