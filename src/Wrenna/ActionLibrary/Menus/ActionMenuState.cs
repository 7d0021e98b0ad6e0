/*
 * Carries out one change, chosen by changeType, on a menu, its elements, a journal in it, a pair
 * of menus or nearly all menus at once. AssignParentList and then AssignValues have to run first,
 * since Run and Skip look menus up by the token-converted runtime names. Run starts the change and
 * either ends through Finish or returns a wait with isRunning still set, which the next Run
 * clears. Skip goes to the end state without fades. Changes that have no timed form go through
 * Instant from both.
 */
namespace QM;

/// <summary>Turns menus on and off, locks them, shows and hides elements, changes journal pages and cross-fades.
/// </summary>
public class ActionMenuState : Action, ITranslatable
{
    /// <summary>What the action changes.</summary>
    public enum MenuChangeType
    {
        TurnOnMenu = 0,
        TurnOffMenu = 1,
        HideMenuElement = 2,
        ShowMenuElement = 3,
        LockMenu = 4,
        UnlockMenu = 5,
        AddJournalPage = 6,
        RemoveJournalPage = 7,
        TurnOnInteraction = 8,
        TurnOffInteraction = 9,
        CrossFadeMenu = 10,
        TurnOffAll = 11,
    }

    /// <summary>Whether one journal page goes, or all of them.</summary>
    public enum RemoveJournalPageMethod
    {
        RemoveSinglePage = 0,
        RemoveAllPages = 1,
    }

    public MenuChangeType changeType = MenuChangeType.TurnOnMenu;
    public RemoveJournalPageMethod removeJournalPageMethod = RemoveJournalPageMethod.RemoveSinglePage;
    public string menuToChange = "";
    public string secondMenuToChange = "";
    public int menuToChangeParameterID = -1;
    public int secondMenuToChangeParameterID = -1;
    public string elementToChange = "";
    public int elementToChangeParameterID = -1;
    public string journalText = "";
    public bool onlyAddNewJournal;
    public bool doFade;
    /// <summary>
    /// Zero or less makes TurnOnMenu and TurnOffMenu use the menu's own fadeSpeed, see FadeTimeOf.
    /// LockMenu, CrossFadeMenu and TurnOffAll do not read it.
    /// </summary>
    public float fadeTime;
    public int lineID = -1;
    public int journalPageIndex = -1;
    public int journalPageIndexParameterID = -1;
    /// <summary>
    /// Stops the search for a new selection after an element is shown or hidden, unless the hidden
    /// one held the selection.
    /// </summary>
    public bool keepElementFocus;
    public LocalVariables? localVariables;
    /// <summary>
    /// The names after token conversion, filled by AssignValues; the factories set the authored
    /// names alone.
    /// </summary>
    public string runtimeMenuToChange = "";
    public string secondRuntimeMenuToChange = "";
    public string runtimeElementToChange = "";

    public ActionMenuState()
    {
        category = ActionCategory.Menu;
        title = "Change state";
        description = "Provides various options to show and hide both menus and menu elements.";
    }

    /// <summary>
    /// Must come before AssignValues, which needs localVariables to convert the names.
    /// </summary>
    public override void AssignParentList(ActionList actionList)
    {
        localVariables = ActionKit.LocalVariablesOf(actionList);
        base.AssignParentList(actionList);
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        menuToChange = AssignString(parameters, menuToChangeParameterID, menuToChange);
        secondMenuToChange = AssignString(parameters, secondMenuToChangeParameterID, secondMenuToChange);
        elementToChange = AssignString(parameters, elementToChangeParameterID, elementToChange);
        journalPageIndex = AssignInteger(parameters, journalPageIndexParameterID, journalPageIndex);

        int language = Options.GetLanguage();
        // Kept apart from the authored names, so that their tokens survive and can be converted
        // afresh next time.
        runtimeMenuToChange = DevIver.ConvertTokens(menuToChange, language, localVariables, parameters);
        secondRuntimeMenuToChange = DevIver.ConvertTokens(secondMenuToChange, language, localVariables, parameters);
        runtimeElementToChange = DevIver.ConvertTokens(elementToChange, language, localVariables, parameters);
    }

    public override float Run()
    {
        // This is the call after a wait: the change was made by the call before, so the end is all
        // that is left to report.
        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }

        Menu? menu = PlayerMenus.GetMenuWithName(runtimeMenuToChange);
        if (menu == null)
        {
            // TurnOffAll needs no menu name, so a failed lookup is normal for it.
            if (changeType == MenuChangeType.TurnOffAll)
            {
                return TurnOffAll();
            }

            WarnNoMenu();
            return 0f;
        }

        // Set ahead of the switch, so that a branch which returns a wait leaves it set; a branch
        // with no wait goes through Finish, which clears it.
        isRunning = true;
        switch (changeType)
        {
            case MenuChangeType.TurnOnMenu:
                if (!menu.IsManualControlled())
                {
                    LogWarning("Can only turn on Menus with an Appear Type of Manual, OnInputKey, OnContainer or " +
                        "OnViewDocument - did you mean 'Unlock Menu'?");
                    return Finish();
                }

                return TurnMenu(menu, menu.TurnOn(doFade, FadeTimeOf(menu)), FadeTimeOf(menu));

            case MenuChangeType.TurnOffMenu:
                if (!CanTurnOff(menu))
                {
                    LogWarning("Can only turn off Menus with an Appear Type of Manual, OnInputKey, OnContainer or " +
                        "OnViewDocument - did you mean 'Lock Menu'?");
                    return Finish();
                }

                return TurnMenu(menu, menu.TurnOff(doFade, FadeTimeOf(menu)), FadeTimeOf(menu));

            case MenuChangeType.HideMenuElement:
            case MenuChangeType.ShowMenuElement:
                return ShowOrHide(menu, false);

            case MenuChangeType.LockMenu:
                if (doFade)
                {
                    menu.TurnOff(true);
                }
                else
                {
                    menu.ForceOff();
                }

                // The menu counts as locked from here on, even while it still fades out.
                menu.isLocked = true;
                // TurnOff was given no fade time, so the wait is the menu's own fadeSpeed; at 0
                // there is nothing to wait for.
                return doFade && willWait && menu.fadeSpeed > 0f ? menu.fadeSpeed : Finish();

            case MenuChangeType.CrossFadeMenu:
                Menu? second = PlayerMenus.GetMenuWithName(secondRuntimeMenuToChange);
                // Both menus must be manually controlled; otherwise neither is touched, and no
                // warning is given.
                if (second == null || !menu.IsManualControlled() || !second.IsManualControlled())
                {
                    return Finish();
                }

                ZovuDededoz.playerMenus?.CrossFade(second, menu);
                // The slower menu sets the wait: fade speeds of 0.5 and 1.25 give 1.25. Neither
                // willWait nor doFade has a part in this.
                float wait = MathF.Max(menu.fadeSpeed, second.fadeSpeed);
                return wait > 0f ? wait : Finish();

            case MenuChangeType.TurnOffAll:
                // A menu was found, but it does not matter which. TurnOffAll sets isRunning again
                // if it has to wait.
                isRunning = false;
                return TurnOffAll();

            default:
                Instant(menu);
                return Finish();
        }
    }

    /// <summary>
    /// Clears isRunning first, so that a later Run makes the change anew rather than taking itself
    /// for the end of a wait.
    /// </summary>
    public override void Skip()
    {
        isRunning = false;
        Menu? menu = PlayerMenus.GetMenuWithName(runtimeMenuToChange);
        if (menu == null)
        {
            if (changeType == MenuChangeType.TurnOffAll)
            {
                ForceOffAll();
            }
            else
            {
                WarnNoMenu();
            }

            return;
        }

        switch (changeType)
        {
            case MenuChangeType.TurnOnMenu:
                // The same condition as in Run, but a menu that fails it is passed over without a
                // warning.
                if (menu.IsManualControlled())
                {
                    menu.TurnOn(false, 0f);
                }

                break;
            case MenuChangeType.TurnOffMenu:
                if (CanTurnOff(menu))
                {
                    menu.ForceOff();
                }

                break;
            case MenuChangeType.LockMenu:
                menu.isLocked = true;
                menu.ForceOff();
                break;
            case MenuChangeType.CrossFadeMenu:
                Menu? second = PlayerMenus.GetMenuWithName(secondRuntimeMenuToChange);
                if (second != null && menu.IsManualControlled() && second.IsManualControlled())
                {
                    // The first menu is the one that goes and the second the one that comes, which
                    // matches the argument order of CrossFade in Run.
                    menu.ForceOff();
                    second.TurnOn(false, 0f);
                }

                break;
            case MenuChangeType.TurnOffAll:
                ForceOffAll();
                break;
            case MenuChangeType.HideMenuElement:
            case MenuChangeType.ShowMenuElement:
                ShowOrHide(menu, true);
                break;
            default:
                Instant(menu);
                break;
        }
    }

    public string GetTranslatableString(int index) => journalText;

    public int GetTranslationID(int index) => lineID;

    /// <summary>
    /// With unlockMenu the action clears the lock and does not turn the menu on; doTransition and
    /// waitUntilFinish then have no effect.
    /// </summary>
    public static ActionMenuState CreateNew_TurnOnMenu(string menuToTurnOn, bool unlockMenu = false,
        bool doTransition = true, bool waitUntilFinish = false) => new()
        {
            menuToChange = menuToTurnOn,
            doFade = doTransition,
            changeType = unlockMenu ? MenuChangeType.UnlockMenu : MenuChangeType.TurnOnMenu,
            willWait = waitUntilFinish,
        };

    /// <summary>
    /// With lockMenu the menu is turned off and locked without the CanTurnOff check that a plain
    /// turn-off has to pass.
    /// </summary>
    public static ActionMenuState CreateNew_TurnOffMenu(string menuToTurnOff, bool lockMenu = false,
        bool doTransition = true, bool waitUntilFinish = false) => new()
        {
            menuToChange = menuToTurnOff,
            doFade = doTransition,
            changeType = lockMenu ? MenuChangeType.LockMenu : MenuChangeType.TurnOffMenu,
            willWait = waitUntilFinish,
        };

    public static ActionMenuState CreateNew_SetElementVisibility(string menuName, string elementToAffect,
        bool makeVisible) => new()
        {
            changeType = makeVisible ? MenuChangeType.ShowMenuElement : MenuChangeType.HideMenuElement,
            menuToChange = menuName,
            elementToChange = elementToAffect,
        };

    public static ActionMenuState CreateNew_AddJournalPage(string menuName, string journalElementName,
        string newPageText, int newPageTranslationID = -1, int pageIndexToInsertInto = -1,
        bool avoidDuplicates = true) => new()
        {
            changeType = MenuChangeType.AddJournalPage,
            menuToChange = menuName,
            elementToChange = journalElementName,
            journalText = newPageText,
            lineID = newPageTranslationID,
            journalPageIndex = pageIndexToInsertInto,
            onlyAddNewJournal = avoidDuplicates,
        };

    public static ActionMenuState CreateNew_RemoveJournalPage(string menuName, string journalElementName,
        RemoveJournalPageMethod method = RemoveJournalPageMethod.RemoveSinglePage, int pageIndexToRemove = -1) =>
        new()
        {
            changeType = MenuChangeType.RemoveJournalPage,
            menuToChange = menuName,
            elementToChange = journalElementName,
            removeJournalPageMethod = method,
            journalPageIndex = pageIndexToRemove,
        };

    /// <summary>
    /// Turning off is allowed for one more kind of menu than turning on: those that appear
    /// OnInteraction.
    /// </summary>
    private static bool CanTurnOff(Menu menu) => menu.IsManualControlled() || menu.appearType == AppearType.OnInteraction;

    /// <summary>
    /// A fadeTime of 0.5 wins over a fadeSpeed of 1.25; a fadeTime of 0 gives 1.25.
    /// </summary>
    private float FadeTimeOf(Menu menu) => fadeTime > 0f ? fadeTime : menu.fadeSpeed;

    private float Finish()
    {
        isRunning = false;
        return 0f;
    }

    /// <summary>
    /// An empty name counts as not set and gives no message.
    /// </summary>
    private void WarnNoMenu()
    {
        if (!string.IsNullOrEmpty(runtimeMenuToChange))
        {
            QMDebug.LogWarning("Could not find menu of name '" + runtimeMenuToChange + "'");
        }
    }

    /// <summary>
    /// The flag changed is the answer of TurnOn or TurnOff; if it is false there is nothing to wait
    /// for. Otherwise the wait, where one is wanted, is longer than the fade by one
    /// MaximumDeltaTime.
    /// </summary>
    private float TurnMenu(Menu menu, bool changed, float fade)
    {
        if (!changed)
        {
            return Finish();
        }

        return doFade && willWait ? fade + Time.MaximumDeltaTime : Finish();
    }

    private float ShowOrHide(Menu menu, bool instant)
    {
        MenuElement? element = PlayerMenus.GetElementWithName(runtimeMenuToChange, runtimeElementToChange);
        if (element == null)
        {
            // Shows the names as authored, with their tokens, although the lookup used the
            // converted ones.
            LogWarning("Could not find element of name '" + elementToChange + "' on menu '" + menuToChange + "'");
            return Finish();
        }

        PlayerMenus? menus = ZovuDededoz.playerMenus;
        UISelectable? selectable = element.GetSelectable(0);
        // Read before the element is changed, because the test below asks whether it held the
        // selection beforehand. Slot 0 alone is looked at.
        bool wasSelected = menus != null && selectable != null && menus.IsEventSystemSelectingObject(selectable.SceneObject);
        bool show = changeType == MenuChangeType.ShowMenuElement;
        float taken;
        if (instant)
        {
            element.IsVisible = show;
            taken = element.IsVisible ? element.Show(0f) : element.Hide(0f);
        }
        else
        {
            // fadeTime is used directly, without falling back to the menu's fadeSpeed: with doFade
            // set and fadeTime 0, t is one MaximumDeltaTime.
            float t = doFade ? fadeTime + Time.MaximumDeltaTime : 0f;
            taken = show ? element.Show(t) : element.Hide(t);
        }

        menu.ResetVisibleElements();
        menu.Recalculate();
        // With keepElementFocus set, a new selection is sought in one case: the element that was
        // selected has just been hidden.
        if (!keepElementFocus || (wasSelected && !show))
        {
            menus.Live()?.FindFirstSelectedElement();
        }

        return !instant && willWait && taken > 0f ? taken : Finish();
    }

    // The changes that have no timed form, shared by Run and Skip.
    private void Instant(Menu menu)
    {
        switch (changeType)
        {
            case MenuChangeType.UnlockMenu:
                menu.isLocked = false;
                break;
            case MenuChangeType.AddJournalPage:
                if (JournalOf() is { } journal)
                {
                    if (string.IsNullOrEmpty(journalText))
                    {
                        LogWarning("No journal text to add!");
                    }
                    else
                    {
                        journal.AddPage(new JournalPage(lineID, journalText), onlyAddNewJournal, journalPageIndex);
                        // The page has been added by now; a missing ID leads to a warning, not to
                        // a refusal.
                        if (lineID == -1)
                        {
                            LogWarning("The new Journal page has no ID number, and will not be included in save " +
                                "game files - this can be corrected by clicking 'Gather text' in the Speech Manager");
                        }
                    }
                }

                menu.Recalculate();
                break;
            case MenuChangeType.RemoveJournalPage:
                if (JournalOf() is { } pages)
                {
                    if (removeJournalPageMethod == RemoveJournalPageMethod.RemoveAllPages)
                    {
                        pages.RemoveAllPages();
                    }
                    else
                    {
                        pages.RemovePage(journalPageIndex);
                    }
                }

                menu.Recalculate();
                break;
            case MenuChangeType.TurnOnInteraction:
            case MenuChangeType.TurnOffInteraction:
                bool visible = changeType == MenuChangeType.TurnOnInteraction;
                PlayerMenus? menus = ZovuDededoz.playerMenus;
                // Works through visibility: turning interaction off hides every element of the
                // menu, and turning it on shows every one, including those that were hidden
                // before.
                foreach (MenuElement element in menu.elements)
                {
                    element.IsVisible = visible;
                    menus.Live()?.DeselectInputBox(element);
                }

                menu.ResetVisibleElements();
                menu.Recalculate();
                menus.Live()?.FindFirstSelectedElement();
                break;
        }
    }

    /// <summary>
    /// Null means that the reason has already been logged, so callers just leave out their journal
    /// step.
    /// </summary>
    private MenuJournal? JournalOf()
    {
        MenuElement? element = PlayerMenus.GetElementWithName(runtimeMenuToChange, runtimeElementToChange);
        if (element == null)
        {
            LogWarning("Could not find menu element of name '" + elementToChange + "' inside '" + menuToChange + "'");
            return null;
        }

        if (element is not MenuJournal journal)
        {
            LogWarning(element.title + " is not a journal!");
            return null;
        }

        return journal;
    }

    // The screen fade and the pause menus stay as they are when everything else is turned off.
    private static IEnumerable<Menu> TurnOffAllSet() =>
        PlayerMenus.GetMenus(true).Where(m => m != null && m.title is not ("ScreenFade" or "PausedBackground" or "Pause"));

    /// <summary>
    /// Makes no CanTurnOff check, so the appear type of a menu does not matter here. The highest
    /// fadeSpeed sets the wait: 0.5 and 1.25 give 1.25 plus one MaximumDeltaTime.
    /// </summary>
    private float TurnOffAll()
    {
        float longest = 0f;
        foreach (Menu menu in TurnOffAllSet())
        {
            if (doFade)
            {
                menu.TurnOff(true);
            }
            else
            {
                menu.ForceOff();
            }

            longest = MathF.Max(longest, menu.fadeSpeed);
        }

        if (!willWait)
        {
            return Finish();
        }

        // Without this the next Run would turn the menus off a second time instead of ending the
        // action.
        isRunning = true;
        return longest + Time.MaximumDeltaTime;
    }

    /// <summary>
    /// The form without fade or wait that Skip uses, over the same set of menus as TurnOffAll.
    /// </summary>
    private static void ForceOffAll()
    {
        foreach (Menu menu in TurnOffAllSet())
        {
            menu.ForceOff();
        }
    }
}
