/*
 * Opens, closes, pages and draws the notebook menu over the lists of notes and phone numbers. Show
 * sets m_DialogChar, which is what IsNotebookOpen tests, and starts listening to clicks; Hide
 * undoes both. The part of a list on screen follows from m_SubPage and the number of row buttons.
 * Changes to either list or to the sub page are drawn by RefreshNoteLabels, which sets labels and
 * arrows, colours the rows and redoes the layout. Initialize must have found the menu's parts
 * first, so methods that use them call it themselves.
 */
namespace Wrenna;

// The menu "Notebook": opening and closing it, its rows and pages, its layout, and its clicks.
public sealed partial class Notebook
{
    public static bool ShowBigNotebook => Utility.IsDevicePhoneSize || IsChinese;

    private static bool IsChinese => Options.GetLanguageName() == "Chinese";

    /// <summary>
    /// Chinese is tested first, so a phone showing Chinese gets the Chinese offset, not the big
    /// one.
    /// </summary>
    public int GetOffsetY() => IsChinese ? noteOffsetYChinese : Utility.IsDevicePhoneSize ? noteOffsetYBig : noteOffsetYRegular;

    /// <summary>Whether the menu "Notebook" is on (or turning on).</summary>
    public bool NotebookMenuOn()
    {
        Initialize();
        return m_NotebookUI != null && m_NotebookUI.IsEnabled();
    }

    /// <summary>Finds the menu's parts; run whenever the menu reference is missing.</summary>
    public void Initialize()
    {
        // Returns at once when the menu is already held, so callers can run it freely; while the
        // menu is missing, each call tries again.
        if (m_NotebookUI != null)
        {
            return;
        }

        m_NotebookUI = PlayerMenus.GetMenuWithName("Notebook");
        if (m_NotebookUI == null)
        {
            return;
        }

        Canvas? canvas = m_NotebookUI.RuntimeCanvas;
        notebookVariables = canvas == null ? null : canvas.SceneObject.GetComponentInChildren<Variables>(true);

        m_lMenuButtons.Clear();
        // Rows are numbered from 1 without gaps: btnNote1 becomes index 0, btnNote2 index 1. The
        // first name that is missing or not a button ends the search, so rows after a gap are not
        // found.
        for (int number = 1; m_NotebookUI.GetElementWithName("btnNote" + number) is MenuButton row; number++)
        {
            m_lMenuButtons.Add(row);
        }

        m_PortraitUI = PlayerMenus.GetMenuWithName("Portraits");
        Canvas? portraitCanvas = m_PortraitUI?.RuntimeCanvas;
        m_Portraits = portraitCanvas == null ? null : portraitCanvas.GetComponent<Portraits>();
        if (m_Portraits != null && ZovuDededoz.player is { } player)
        {
            m_Portraits.SetLeftPortrait(player.portraitIcon);
        }

        // An element that is missing or of another type leaves null here, which the users of these
        // fields test for.
        m_CloseButton = m_NotebookUI.GetElementWithName("btnNoteClose") as MenuButton;
        m_BoundaryCloseButton = m_NotebookUI.GetElementWithName("btnBoundaryClose") as MenuButton;
        m_LeftButton = m_NotebookUI.GetElementWithName("btnNoteLeft") as MenuButton;
        m_RightButton = m_NotebookUI.GetElementWithName("btnNoteRight") as MenuButton;
    }

    /// <summary>Opens the notebook on a page, questioning a character, or browsing as the player when none.</summary>
    public void Show(eNotebookPage page, Char? character)
    {
        Initialize();
        if (character != null)
        {
            // Questioning someone takes the notebook item out of the inventory and clears
            // bAddNotebook, which Hide sets again.
            ZovuDededoz.runtimeInventory?.Remove(NotebookItemID, 1, false);
            bAddNotebook = false;
        }

        Player? player = ZovuDededoz.player;
        if (player != null && player.IsPathfinding())
        {
            ZovuDededoz.playerInteraction?.StopMovingToHotspot();
        }

        CurrentPage = page;
        // Tested before TurnOn, while the menu still shows whether it was closed. An edit keeps
        // its sub page, because GetButton has already turned to the changed row.
        if (!IsEditingNote && (m_NotebookUI == null || m_NotebookUI.IsOff()))
        {
            m_SubPage = 0;
        }

        // Must be set before the labels are refreshed, since the grey topics are those asked of
        // this character.
        m_DialogChar = character != null ? character : player;
        RefreshNoteLabels();
        if (m_DialogChar != null && (player == null || m_DialogChar.SceneObject != player.SceneObject))
        {
            // The portrait gets a copy rather than the character's own icon object.
            m_Portraits.Live()?.SetRightPortrait(CopyOf(m_DialogChar.portraitIcon));
            if (!m_DialogChar.IsPlayer)
            {
                DisplayPortraits();
            }
        }

        m_NotebookUI?.TurnOn();
        ListenToClicks();
        ToggleInv.OnNotebookDialogStart();
        // RefreshNoteLabels has already laid the page out, but before the menu was turned on; this
        // repeats it afterwards.
        RefreshUISize();
    }

    /// <summary>Reopens where an edit took the notebook from.</summary>
    public void ShowLast()
    {
        // The last page is empty until an edit is presented, and again after a load.
        if (lastPage is not { } page)
        {
            Log.Warning("Unable to open last, no notebook page is defined! Defaulting to player and notes page.");
            Show(eNotebookPage.ePageNotes, null);
            return;
        }

        Show(page, lastChar);
    }

    /// <summary>Closes the notebook, running the questioned character's closing sequences when asked.</summary>
    public void Hide(bool runEndLists)
    {
        // A second Hide stops here, so the closing sequences do not run twice.
        if (!IsNotebookOpen())
        {
            return;
        }

        Initialize();
        StopListeningToClicks();
        m_NotebookUI?.TurnOff();
        m_Portraits.Live()?.HidePortraits(false);
        // Needs m_DialogChar, so it has to come before the field is cleared below.
        if (runEndLists && m_DialogChar != null && m_DialogChar.GetComponent<QuorvelChar>().Live() is { } extension)
        {
            extension.m_NotebookEnd?.Interact();
            if (extension.m_NotebookEndCutscene != null)
            {
                extension.m_NotebookEndCutscene.Interact();
            }
        }

        // From here IsNotebookOpen is false. CurrentPage keeps its value, so it cannot be used to
        // tell whether the notebook is open.
        m_DialogChar = null;
        lastChar = null;
        m_State = eNotebookState.eStateIdle;
        bAddNotebook = true;
    }

    /// <summary>
    /// True when there is an item, the notebook is open and its character has a hotspot, which
    /// InvInquiry needs to run the interaction.
    /// </summary>
    public static bool CanInquireInv(InvItem? item) =>
        item != null && IsNotebookOpen() && m_DialogChar != null && HotspotOf(m_DialogChar) != null;

    /// <summary>Shows an item to the character being questioned.</summary>
    public static void InvInquiry(InvItem item)
    {
        if (m_DialogChar != null && HotspotOf(m_DialogChar).Live() is { } hotspot)
        {
            hotspot.RunInventoryInteraction(item.id);
        }
    }

    /// <summary>Moves to the screenful that holds a row and returns that row's button.</summary>
    public MenuButton? GetButton(int row)
    {
        Initialize();
        int count = m_lMenuButtons.Count;
        // With 6 row buttons, row 8 is on sub page 8 / 6 = 1, at button 8 % 6 = 2. A menu without
        // row buttons gives sub page 0 and no button, which avoids dividing by zero.
        m_SubPage = count == 0 ? 0 : row / count;
        RefreshNoteLabels();
        return count == 0 ? null : m_lMenuButtons[row % count];
    }

    public void RefreshNoteLabels()
    {
        Initialize();
        int count = m_lMenuButtons.Count;
        bool contacts = CurrentPage == eNotebookPage.ePageContacts;
        int entries = contacts ? m_lPhoneNumbers.Count : m_lNotes.Count;
        for (int i = 0; i < count; i++)
        {
            MenuButton button = m_lMenuButtons[i];
            // Counts on from the earlier sub pages: with 6 buttons, the first row of sub page 2
            // shows entry 12.
            int index = (count * m_SubPage) + i;
            if (index < entries)
            {
                button.IsVisible = true;
                button.label = contacts ? GetLabel(m_lPhoneNumbers[index]) : GetLabel(m_lNotes[index]);
                // Looked up from the label just set, so the two must stay in this order.
                button.lineID = GetLineID(button.label);
            }
            else
            {
                button.IsVisible = false;
            }
        }

        ColourRows();

        if (m_LeftButton != null && m_RightButton != null)
        {
            m_LeftButton.IsVisible = m_SubPage > 0;
            // With 6 buttons and 13 entries, sub page 1 has a right arrow because 12 < 13, while
            // sub page 2 has none because 18 is not.
            m_RightButton.IsVisible = count * (m_SubPage + 1) < entries;
        }

        RefreshUISize();
    }

    public void NavigateLeft()
    {
        if (m_SubPage > 0)
        {
            m_SubPage--;
            TurnPage(m_RightButton);
        }
    }

    public void NavigateRight()
    {
        int entries = CurrentPage == eNotebookPage.ePageContacts ? m_lPhoneNumbers.Count : m_lNotes.Count;
        // The same test that shows the right arrow, so the page cannot turn past the last entry
        // however this is called.
        if (m_lMenuButtons.Count * (m_SubPage + 1) < entries)
        {
            m_SubPage++;
            TurnPage(m_LeftButton);
        }
    }

    /// <summary>
    /// Redraws after m_SubPage has changed, then resets the selection and plays the scroll sound.
    /// The arrow passed in is the one for the opposite direction.
    /// </summary>
    private void TurnPage(MenuButton? otherArrow)
    {
        RefreshNoteLabels();
        if ((otherArrow?.uiButton).Live() is { } arrow)
        {
            arrow.OnPointerExit(new PointerEventData(UIEventSystem.Current));
        }

        if (m_NotebookUI != null)
        {
            // The remembered element is cleared before the menus look for a first element to
            // select.
            m_NotebookUI.lastSelectedElement = "";
        }

        ZovuDededoz.playerMenus?.FindFirstSelectedElement();
        SceneSettings? scene = ZovuDededoz.sceneSettings;
        if (scene != null && scene.defaultSound != null)
        {
            scene.defaultSound.ChangeRelativeVolume(1f, 0f);
            scene.PlayDefaultSound(scrollClip, false);
        }
    }

    /// <summary>Colours every row: an asked topic grey, the others plain, and the row that the cross has chosen in
    /// its selected colour.</summary>
    private void ColourRows()
    {
        int count = m_lMenuButtons.Count;
        bool contacts = CurrentPage == eNotebookPage.ePageContacts;
        int entries = contacts ? m_lPhoneNumbers.Count : m_lNotes.Count;
        // Null flags, as for contacts or a character that does not grey topics, leave the rows
        // plain.
        bool[]? asked = contacts ? null : GetNoteStates(false);
        for (int i = 0; i < count; i++)
        {
            int index = (count * m_SubPage) + i;
            // The range test comes first because rows past the end have no note to read. The flags
            // are indexed by the note's enum value, not by its row.
            bool greyed = index < entries && !contacts && asked != null && asked[(int)m_lNotes[index]];
            ColourRow(m_lMenuButtons[i], greyed ? greyedOutColor : normalColor);
        }

        // Remembered so that FollowSelection recolours when the selection differs from the one
        // drawn.
        m_RowsColouredFor = SelectedObject;
    }

    /// <summary>What the menus' event system has selected.</summary>
    private static SceneObject? SelectedObject =>
        (ZovuDededoz.playerMenus?.eventSystem).Live() is { } events ? events.CurrentSelectedObject.Live() : null;

    /// <summary>While the notebook is open, the chosen row's colour follows the cross from row to row.</summary>
    private void FollowSelection()
    {
        if (m_NotebookUI != null && m_NotebookUI.IsOn() && SelectedObject != m_RowsColouredFor)
        {
            ColourRows();
        }
    }

    private void ColourRow(MenuButton button, Color colour)
    {
        UIButton? uiButton = button.uiButton;
        Color shown = colour;
        if (uiButton != null && ZovuDededoz.playerMenus is { } menus && menus.IsEventSystemSelectingObject(uiButton.SceneObject))
        {
            // A selected row shows its selected colour in the text, while the button's normal and
            // disabled colours below still get the row's own colour.
            shown = uiButton.Colors.SelectedColor;
        }

        button.TextColor = shown;
        if (uiButton != null)
        {
            ColorBlock colours = uiButton.Colors;
            colours.NormalColor = colour;
            colours.DisabledColor = colour;
            colours.ColorMultiplier = 0f;
            colours.FadeDuration = 0f;
            // The colours are changed in a local value and take effect through this assignment.
            uiButton.Colors = colours;
        }
    }

    private void DisplayPortraits()
    {
        if (m_PortraitUI == null || m_Portraits == null || m_DialogChar == null)
        {
            return;
        }

        // Expressions are cleared before the portraits are fetched, here and for the player below.
        m_DialogChar.ClearExpression();
        m_Portraits.SetRightPortrait(m_DialogChar.GetPortrait());
        if (ZovuDededoz.player is { } player)
        {
            player.ClearExpression();
            m_Portraits.SetLeftPortrait(player.GetPortrait());
        }

        m_PortraitUI.TurnOn();
        m_Portraits.StopDelayedDisables();
        m_Portraits.m_bLeftPortraitEnabled = true;
        m_Portraits.m_bRightPortraitEnabled = !m_DialogChar.IsPlayer;
    }

    /// <summary>
    /// Prefers a hotspot on the character itself, then one among its children; null when there is
    /// neither.
    /// </summary>
    private static Hotspot? HotspotOf(Char character) =>
        character.GetComponent<Hotspot>().Live() ?? character.GetComponentInChildren<Hotspot>();

    private static CursorIconBase CopyOf(CursorIconBase icon)
    {
        var copy = new CursorIconBase();
        copy.Copy(icon);
        return copy;
    }
}
