/*
 * Opens, finds and closes the menus that belong to speech lines and to interactions. Duplicates
 * made for a line go into dupSpeechMenus, where the per-frame update keeps them going and removes
 * them once they are off. Interaction menus are opened through a named routine, which waits for a
 * running fade before it matches the menu to its item or hotspot and turns it on. The last queries
 * read interactionMenuIsOn, which is refreshed once per frame, whereas AreInteractionMenusOn looks
 * at the menus themselves.
 */
namespace QM;

public sealed partial class PlayerMenus
{
    /// <summary>
    /// Starting and stopping must use the same name, or a waiting swap could not be cancelled.
    /// </summary>
    private const string SwapRoutineName = "SwapInteractionMenu";

    /// <summary>Makes a subtitle menu of its own for a new line, in each one-menu-per-line definition.</summary>
    public void AssignSpeechToMenu(Speech speech)
    {
        foreach (Menu definition in menus.ToList())
        {
            if (definition.appearType != AppearType.WhenSpeechPlays || !definition.oneMenuPerSpeech ||
                !speech.MenuCanShow(definition) || !SubtitlesMayShow(definition))
            {
                continue;
            }

            var duplicate = new Menu();
            dupSpeechMenus.Add(duplicate);
            duplicate.DuplicateInGame(definition);
            // The line is attached before the menu is loaded, laid out and turned on, so those
            // steps already work on a menu that has its speech.
            duplicate.SetSpeech(speech);
            if (duplicate.IsStagioUI())
            {
                duplicate.LoadStagioUI();
            }

            duplicate.Recalculate();
            duplicate.Initalise();
            duplicate.TurnOn(true);
        }
    }

    /// <summary>
    /// Only the link is cleared. The duplicate stays in the list until the per-frame update finds
    /// it off.
    /// </summary>
    public void RemoveSpeechFromMenu(Speech speech)
    {
        foreach (Menu menu in dupSpeechMenus)
        {
            if (menu.speech == speech)
            {
                menu.speech = null;
            }
        }
    }

    public Menu[] GetMenusAssignedToSpeech(Speech? speech)
    {
        // Without this check, null would match every menu that has no speech.
        if (speech == null)
        {
            return [];
        }

        return [.. menus.Concat(dupSpeechMenus).Where(m => m.speech == speech)];
    }

    public void ForceOffSubtitles(SpeechMenuLimit limit = SpeechMenuLimit.All)
    {
        // Walks a copy, so turning a menu off may change the lists without breaking the loop.
        foreach (Menu menu in menus.Concat(dupSpeechMenus).Concat(customMenus).ToList())
        {
            // All and BlockingOnly close every enabled subtitle menu; any other limit closes only
            // those no longer tied to a line.
            if (menu.IsEnabled() && menu.appearType == AppearType.WhenSpeechPlays &&
                (limit is SpeechMenuLimit.All or SpeechMenuLimit.BlockingOnly || menu.speech == null))
            {
                menu.ForceOff(true);
            }
        }
    }

    /// <summary>Opens or closes every interaction menu; opening uses up the click that opened them.</summary>
    public void SetInteractionMenus(bool turnOn, Hotspot? hotspotFor, InvItem? itemFor)
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        if (turnOn)
        {
            input.Live()?.ResetMouseClick();
        }

        foreach (Menu menu in menus)
        {
            if (menu.appearType != AppearType.OnInteraction)
            {
                continue;
            }

            if (turnOn)
            {
                // Not reset on closing, so the value means something only together with
                // interactionMenuIsOn.
                interactionMenuPauses = menu.pauseWhenEnabled;
                // One swap waits at a time: a newer request replaces the one still pending under
                // this name.
                StopRoutine(SwapRoutineName);
                StartRoutine(SwapInteractionMenu(new InteractionMenuData(menu, hotspotFor, itemFor)), SwapRoutineName);
            }
            else
            {
                // A routine still waiting for a fade would open the closed menu again.
                StopRoutine(SwapRoutineName);
                menu.TurnOff(true);
            }
        }

        if (turnOn)
        {
            // Raised once the swaps are started, not finished, so a menu that is still fading may
            // not have reopened when the handlers run.
            ZovuDededoz.eventManager?.Call_OnEnableInteractionMenus(hotspotFor, itemFor);
        }
    }

    private IEnumerable<RoutineWait> SwapInteractionMenu(InteractionMenuData data)
    {
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        // An item or hotspot passed in goes before the one currently hovered or active.
        InvItem? item = data.itemFor ?? (inventory == null ? null : inventory.hoverItem);
        Hotspot? hotspot = data.hotspotFor.Live() ?? (interaction == null ? null : interaction.GetActiveHotspot());
        Menu menu = data.menuFor;
        // A fade-out is needed only when the target changes; a menu already matched to the same
        // target stays on.
        if ((item != null && menu.TargetInvItem != item) || (hotspot != null && menu.TargetHotspot != hotspot))
        {
            menu.TurnOff(true);
        }

        while (menu.IsFading())
        {
            yield return RoutineWait.NextPhysicsStep;
        }

        interaction.Live()?.ResetInteractionIndex();
        SettingsManager? settings = ZovuDededoz.settingsManager;
        bool includeInventory = settings != null && settings.cycleInventoryCursors;
        // The item wins over the hotspot, and as it may come from hoverItem, this holds even when
        // only a hotspot was passed in.
        if (item != null)
        {
            menu.MatchInteractions(item, includeInventory);
        }
        else if (hotspot != null)
        {
            menu.MatchInteractions(hotspot, includeInventory);
        }

        menu.TurnOn(true);
    }

    public void EnableInteractionMenus(Hotspot hotspotFor) => SetInteractionMenus(true, hotspotFor, null);

    public void EnableInteractionMenus(InvItem? itemFor) => SetInteractionMenus(true, null, itemFor);

    public void CloseInteractionMenus() => SetInteractionMenus(false, null, null);

    public void DisableHotspotMenus()
    {
        foreach (Menu menu in menus)
        {
            if (menu.appearType == AppearType.OnHotspot)
            {
                menu.ForceOff(false);
            }
        }
    }

    /// <summary>
    /// A menu that is fading out already counts as closed.
    /// </summary>
    public bool AreInteractionMenusOn() =>
        menus.Exists(m => m.appearType == AppearType.OnInteraction && m.IsEnabled() && !m.IsFadingOut());

    public bool IsCyclingInteractionMenu()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        return interactionMenuIsOn && settings != null &&
               settings.SelectInteractionMethod() == SelectInteractions.CyclingMenuAndClickingHotspot;
    }

    public bool IsPausingInteractionMenuOn() => interactionMenuIsOn && interactionMenuPauses;
}
