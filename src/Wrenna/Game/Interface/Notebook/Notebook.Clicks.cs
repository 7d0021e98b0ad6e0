/*
 * Turns menu clicks into notebook actions and puts the notebook back after a load. One handler is
 * subscribed to the menu click event while the notebook is open, and it sends a click on to a row,
 * an arrow or a closing button. A row click goes through PickRow, which starts a contact's action
 * list or asks about a topic, then hides the screen until play resumes. After a load,
 * OnFinishLoading works from the page and character ID that LoadMainData stored, calling Show and
 * then RestorePortraits if the character is found.
 */
namespace Wrenna;

// Clicks on the open notebook, and reopening it after a saved game has loaded.
public sealed partial class Notebook
{
    private void ListenToClicks()
    {
        // Show can run again while the notebook is open; without this flag a second subscription
        // would handle one click twice.
        if (!isListeningToClicks)
        {
            EventManager.OnMenuElementClick += OnMenuElementClick;
            isListeningToClicks = true;
        }
    }

    private void StopListeningToClicks()
    {
        EventManager.OnMenuElementClick -= OnMenuElementClick;
        isListeningToClicks = false;
    }

    private void OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        if (menu.title != "Notebook" || element is not MenuButton button)
        {
            return;
        }

        // IndexOf gives -1 for a button that is not a row, which leads on to the arrow and close
        // tests.
        int position = m_lMenuButtons.IndexOf(button);
        if (position >= 0)
        {
            // Turns a place on the screen into an index in the whole list: with 6 row buttons,
            // position 2 on sub page 1 is entry 2 + 6 * 1 = 8.
            PickRow(position + (m_lMenuButtons.Count * m_SubPage));
        }
        else if (button == m_LeftButton)
        {
            NavigateLeft();
        }
        else if (button == m_RightButton)
        {
            NavigateRight();
        }
        else if (button == m_CloseButton || (button == m_BoundaryCloseButton && !PauseFromTheCloseArea()))
        {
            // The boundary button closes the notebook when the click did not pause; the plain
            // close button gets here without trying the pause.
            Hide(true);
        }
    }

    /// <summary>The round pause button stays in sight in the picture's corner, inside the close area round the page:
    /// a click or tap there pauses, as it does in play, and the notebook waits under the pause menu. True when it
    /// paused.</summary>
    private static bool PauseFromTheCloseArea()
    {
        if (PlayerMenus.GetMenuWithName("PauseButton") is not { } menu || !menu.IsOn() ||
            ZovuDededoz.settingsManager is { inputMethod: InputMethod.KeyboardOrController } ||
            ZovuDededoz.playerInput is not { } input ||
            !menu.IsPointInside(input.GetInvertedMouse()) ||
            PlayerMenus.GetElementWithName("PauseButton", "OpenPause") is not MenuButton open)
        {
            return false;
        }

        // The click is handed to the pause button itself, so its own click handling does the
        // pausing.
        open.ProcessClick(menu, 0, MouseState.SingleClick);
        return true;
    }

    private void PickRow(int entry)
    {
        if (CurrentPage == eNotebookPage.ePageContacts)
        {
            if (entry < m_lPhoneNumbers.Count && m_ContactsActionList != null)
            {
                DevIver.RunActionListAsset(m_ContactsActionList, 0, (int)m_lPhoneNumbers[entry]);
            }
        }
        else if (entry < m_lNotes.Count)
        {
            AskAbout(m_lNotes[entry]);
        }

        // Runs for both pages, even when the entry was out of range and started nothing.
        HideUntilCutsceneFinished();
    }

    private void AskAbout(eNote topic)
    {
        // With nobody being questioned, the topic is put to the player's own character.
        Char? character = m_DialogChar != null ? m_DialogChar : ZovuDededoz.player;
        QuorvelChar? extension = character == null ? null : character.GetComponent<QuorvelChar>();
        if (extension == null)
        {
            // Without the game's extension the character has nothing to say about any topic.
            return;
        }

        if (extension.m_NotebookInquiry != null)
        {
            DevIver.RunActionListAsset(extension.m_NotebookInquiry, 0, (int)topic);
        }

        if (extension.m_NotebookInquiryCutscene.Live() is { } cutscene)
        {
            if (cutscene.parameters.Count > 0 && cutscene.parameters[0].IsIntegerBased())
            {
                // The topic has to be in the first parameter before Interact starts the cutscene;
                // a cutscene without an integer first parameter runs without it.
                cutscene.parameters[0].SetValue((int)topic);
            }

            cutscene.Interact();
        }

        if (!extension.NoGreyedOutNotes)
        {
            // The topic turns grey as soon as it is asked, not when the cutscene ends.
            SetGreyedOut(topic, DialogCharacterID, true);
        }
    }

    private void OnFinishLoading()
    {
        Initialize();
        if (CurrentPage is not { } page)
        {
            // A save made with the notebook closed: whatever was open before the load is gone, without its end lists.
            StopListeningToClicks();
            m_DialogChar = null;
            m_State = eNotebookState.eStateIdle;
            m_NotebookUI?.TurnOff(false);
            m_PortraitUI?.TurnOff(false);
            return;
        }

        // These would send ShowLast back to a page and character from before the load.
        lastPage = null;
        lastChar = null;
        // SaveMainData writes -1 when the notebook was open on the player, so Show gets no
        // character and falls back to the player.
        if (characterIDToLoad == -1)
        {
            Show(page, null);
            return;
        }

        Char? character = Serializer.returnComponent<Char>(characterIDToLoad);
        // A saved character that cannot be found is replaced by the player, and the portraits are
        // then left alone.
        Show(eNotebookPage.ePageNotes, character != null ? character : ZovuDededoz.player);
        if (character != null)
        {
            RestorePortraits(character);
        }
    }

    private void RestorePortraits(Char character)
    {
        if (m_Portraits == null)
        {
            return;
        }

        if (string.IsNullOrEmpty(LoadedLeftPortraitName))
        {
            QMDebug.Log("Old save without character portrait data for notebook. Skipping setting character portraits.");
            return;
        }

        Player? player = ZovuDededoz.player;
        if (string.IsNullOrEmpty(LoadedRightPortraitName))
        {
            // A lone left name is looked up on the questioned character; when both names are
            // saved, the left one belongs to the player and the right one to the character.
            m_Portraits.ShowPortraits(character.GetPortraitIcon(LoadedLeftPortraitName), null);
            return;
        }

        CursorIconBase left = player != null ? player.GetPortraitIcon(LoadedLeftPortraitName) : character.portraitIcon;
        m_Portraits.ShowPortraits(left, character.GetPortraitIcon(LoadedRightPortraitName));
    }
}
