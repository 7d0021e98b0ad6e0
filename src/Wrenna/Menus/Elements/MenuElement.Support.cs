/*
 * Supplies the helpers that element kinds share: label translation, linking to canvas controls,
 * feeding UI clicks into the click pipeline, showing or hiding controls, and canvas-group fades.
 * Linked controls report through ProcessClickUI, which uses up the input service's click before
 * the virtual ProcessClick runs. A fade is a small state machine held in isFading, isFadingOut,
 * fadeStartTime and fadeTime: ActivateFade starts it, HandleTransition advances it, and
 * UpdateProgression turns progress into alpha and ends it. Services are reached through
 * ZovuDededoz and may be null, in which case the helpers skip the call or use a fallback.
 */
namespace QM;

public abstract partial class MenuElement
{
    /// <summary>
    /// Language 0 is the label's own language, so it returns the text unchanged without a lookup.
    /// Other languages are looked up by lineID, and the label itself is the fallback when no
    /// language service exists.
    /// </summary>
    public string TranslateLabel(string label, int languageNumber)
    {
        if (languageNumber == 0)
        {
            return label;
        }

        RuntimeLanguages? languages = ZovuDededoz.runtimeLanguages;
        return languages == null ? label : languages.GetTranslation(label, lineID, languageNumber);
    }

    /// <summary>
    /// Writes the field instead of the IsVisible property, so the navigation order is rebuilt once
    /// after the loop and not once per changed element. Unlike the property, it raises the event
    /// even for elements that already had the requested visibility.
    /// </summary>
    public static void BulkSetVisibility(List<MenuElement> elements, bool visible)
    {
        foreach (MenuElement element in elements)
        {
            element.isVisible = visible;
            ZovuDededoz.eventManager?.Call_OnMenuElementChangeVisibility(element);
        }

        ZovuDededoz.playerMenus?.UpdateNavigationOrder();
    }

    /// <summary>
    /// Goes through the property, so events and navigation updates happen only when the slot count
    /// moves between zero and non-zero.
    /// </summary>
    public void AutoSetVisibility() => IsVisible = numSlots != 0;

    /// <summary>Remembers, for controller input, which element and slot of the menu were clicked last.</summary>
    public void SaveLastClicked(Menu menu, int slot)
    {
        // The flag is one-shot: the call that finds it set clears it and records nothing, and the
        // next call records as usual.
        if (dontSaveLastClickedOnNextClick)
        {
            dontSaveLastClickedOnNextClick = false;
            return;
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings != null && settings.inputMethod == InputMethod.KeyboardOrController)
        {
            // The menu remembers the element by title while the slot is kept on the element
            // itself, so renaming an element breaks the match with a stored value.
            menu.lastSelectedElement = title;
            lastSelectedSlot = slot;
        }
    }

    /// <summary>Where every click from a UI event enters: the input service's click is used up first.</summary>
    public void ProcessClickUI(Menu menu, int slot, MouseState mouseState)
    {
        ZovuDededoz.playerInput?.ResetClick();
        ProcessClick(menu, slot, mouseState);
    }

    /// <summary>
    /// Wires a linked UI button to the element. Linking again replaces the listener an earlier link added, so
    /// that one click never acts twice.
    /// </summary>
    public void CreateUIEvent(UIButton button, Menu menu, UIPointerState pointerState, int slot, bool liveState)
    {
        // Evaluated inside the listeners, so a live state is the one at the moment of the click
        // and not at linking time. Without an input service it falls back to a single click.
        MouseState State()
        {
            PlayerInput? input = ZovuDededoz.playerInput;
            return liveState && input != null ? input.mouseState : MouseState.SingleClick;
        }

        // Must come before the new listener is stored, because linkedClick and linkedTrigger hold
        // the only references by which the earlier one can be removed.
        RemoveUIEvent();
        if (pointerState == UIPointerState.PointerClick)
        {
            System.Action listener = () => ProcessClickUI(menu, slot, State());
            button.OnClick.AddListener(listener);
            linkedClick = (button, listener);
            return;
        }

        // Reuses a trigger component already on the button, so entries added by others stay in
        // place; only this element's own entry is tracked for removal.
        UIEventTrigger trigger = button.SceneObject.GetComponent<UIEventTrigger>().Live() ??
                                 button.SceneObject.AddComponent<UIEventTrigger>();
        // PointerClick has returned above, so PointerDown maps to itself and whatever state
        // remains is treated as PointerEnter.
        var entry = new UIEventTrigger.Entry
        {
            EventId = pointerState == UIPointerState.PointerDown ? UIEventType.PointerDown : UIEventType.PointerEnter,
        };
        entry.Callback.AddListener(_ => ProcessClickUI(menu, slot, State()));
        trigger.Triggers.Add(entry);
        linkedTrigger = (trigger, entry);
    }

    /// <summary>
    /// The exact delegate is kept because RemoveListener needs the same instance; an equal-looking
    /// lambda would not match. At most one of these two fields is set after a link.
    /// </summary>
    private (UIButton Button, System.Action Listener)? linkedClick;
    private (UIEventTrigger Trigger, UIEventTrigger.Entry Entry)? linkedTrigger;

    private void RemoveUIEvent()
    {
        if (linkedClick is { } click)
        {
            click.Button.OnClick.RemoveListener(click.Listener);
            linkedClick = null;
        }

        if (linkedTrigger is { } trigger)
        {
            trigger.Trigger.Triggers.Remove(trigger.Entry);
            linkedTrigger = null;
        }
    }

    /// <summary>Gives a text of this element the language font switcher, which hands this element the colours that
    /// it asks for; texts named to stay in English are left alone.</summary>
    public void AddFontSwitcher(UIText? text)
    {
        // An existing switcher ends the call, which also keeps SetColor from being subscribed a
        // second time when the same text is passed again.
        if (text == null || text.SceneObject.Name.Contains("ShowAsEnglishTextOnly", StringComparison.Ordinal) ||
            text.GetComponent<LanguageFontSwitcher>() != null)
        {
            return;
        }

        LanguageFontSwitcher switcher = text.SceneObject.AddComponent<LanguageFontSwitcher>();
        switcher.OnSetColor += SetColor;
    }

    /// <summary>
    /// The silent variant, for optional parts such as the canvas group: a missing canvas or control
    /// simply gives null.
    /// </summary>
    public T? TryLinkUIElement<T>(Canvas? canvas)
        where T : Component =>
        canvas == null ? null : UILinks.FindUnder<T>(canvas.SceneObject, linkedUiID);

    /// <summary>
    /// For controls the element expects to have: a failed search is logged under the element's
    /// title, yet null is still returned, so callers have to check.
    /// </summary>
    public T? LinkUIElement<T>(Canvas? canvas)
        where T : Component
    {
        T? found = TryLinkUIElement<T>(canvas);
        if (found == null)
        {
            QMDebug.LogWarning("Cannot find linked UI Element for " + title, canvas);
        }

        return found;
    }

    /// <summary>
    /// With DisableInteractability the object stays active and is merely greyed or freed for input;
    /// any other style switches the whole object, and only when its state differs.
    /// </summary>
    public void UpdateUISelectable(UISelectable? selectable, UISelectableHideStyle hideStyle)
    {
        if (selectable == null)
        {
            return;
        }

        if (hideStyle == UISelectableHideStyle.DisableInteractability)
        {
            selectable.Interactable = isVisible;
        }
        else if (selectable.SceneObject.ActiveSelf != isVisible)
        {
            selectable.SceneObject.SetActive(isVisible);
        }
    }

    public void UpdateUIElement(Component? component)
    {
        if (component != null && component.SceneObject.ActiveSelf != isVisible)
        {
            component.SceneObject.SetActive(isVisible);
        }
    }

    /// <summary>
    /// Shows the first count slots and hides the rest: with 4 slots and a count of 2, slots 0 and 1
    /// are shown, 2 and 3 hidden. A hidden element with a count of 1 or more is left untouched, but
    /// a count of 0 still hides every slot.
    /// </summary>
    public void LimitUISlotVisibility(UISlot[]? slots, int count, UIHideStyle hideStyle)
    {
        if (slots == null || (count >= 1 && !isVisible))
        {
            return;
        }

        for (int i = 0; i < slots.Length; i++)
        {
            if (i < count)
            {
                slots[i].ShowUIElement(hideStyle);
            }
            else
            {
                slots[i].HideUIElement(hideStyle);
            }
        }
    }

    /// <summary>The canvas slot at an index of a list-like element; none beyond the list.</summary>
    protected static UISlot? UISlotAt(UISlot[]? slots, int index) =>
        slots != null && index >= 0 && index < slots.Length ? slots[index] : null;

    /// <summary>Links each canvas slot of a list-like element and hands its clicks to the element, with the input
    /// service's mouse state or, when <paramref name="asSingleClick"/>, as single clicks.</summary>
    protected void LinkUISlots(Menu menu, Canvas canvas, UISlot[]? slots, LinkUIGraphic linkUIGraphic,
        bool asSingleClick = false, Action<UISlot, int>? alsoEach = null)
    {
        if (slots == null)
        {
            return;
        }

        for (int i = 0; i < slots.Length; i++)
        {
            UISlot slot = slots[i];
            slot.LinkUIElements(canvas, linkUIGraphic);
            // The loop variable is shared by all closures and would equal slots.Length when a
            // click arrives, so each listener captures its own copy.
            int index = i;
            slot.SetClickListener(() => ProcessClickUI(menu, index, asSingleClick
                ? MouseState.SingleClick
                : ZovuDededoz.playerInput?.GetMouseState() ?? MouseState.SingleClick));
            alsoEach?.Invoke(slot, index);
        }
    }

    /// <summary>Whether the menus' event system selects (or is about to select) a linked control.</summary>
    protected static bool IsSelectedByEventSystem(Component? control) =>
        control != null && ZovuDededoz.playerMenus is { } menus && menus.IsEventSystemSelectingObject(control.SceneObject);

    public static void SetUISlotsInteractableState(UISlot[]? slots, bool state)
    {
        if (slots == null)
        {
            return;
        }

        foreach (UISlot slot in slots)
        {
            if (slot.uiButton != null)
            {
                slot.uiButton.Interactable = state;
            }
        }
    }

    /// <summary>
    /// Drops just the cached reference in each slot; the texture itself is not destroyed here.
    /// </summary>
    public static void ClearSpriteCache(UISlot[]? slots)
    {
        if (slots == null)
        {
            return;
        }

        foreach (UISlot slot in slots)
        {
            slot.cacheTexture = null;
        }
    }

    /// <summary>
    /// Freezes a running fade where it is: alpha and visibility keep their current values, since
    /// UpdateProgression is not called to finish it.
    /// </summary>
    public void CancelShowHide() => isFading = false;

    /// <summary>
    /// Returns true only when a timed fade is now running. Without a canvas group nothing changes
    /// and the caller must set visibility itself; a time of zero or less jumps straight to the end
    /// state through UpdateProgression and returns false.
    /// </summary>
    public bool ActivateFade(float time, bool fadingOut)
    {
        if (canvasGroup == null)
        {
            if (time > 0f)
            {
                QMDebug.LogWarning(title + " is trying to fade without canvas group");
            }

            return false;
        }

        // Set before UpdateProgression is called, which reads it to choose the direction.
        isFadingOut = fadingOut;
        if (time <= 0f)
        {
            UpdateProgression(1f);
        }
        else
        {
            fadeTime = time;
            isFading = true;
            fadeStartTime = Time.RealTime;
        }

        return isFading;
    }

    /// <summary>
    /// Progress runs from 0 to 1 in both directions. At 0.25 the alpha is 0.25 when fading in and
    /// 0.75 when fading out. Reaching 1 is what sets the final visibility, so an element fading out
    /// counts as visible until then.
    /// </summary>
    public void UpdateProgression(float progress)
    {
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = isFadingOut ? 1f - progress : progress;
        }

        if (progress >= 1f)
        {
            IsVisible = !isFadingOut;
            isFading = false;
        }
    }

    /// <summary>Draws a text plainly, or with an outline or shadow.</summary>
    protected static void DrawText(Rect rect, string text, PaintStyle style, TextEffects effects, float outlineSize)
    {
        if (effects == TextEffects.None)
        {
            Paint.Label(rect, text, style);
            return;
        }

        DevIver.DrawTextEffect(rect, text, style, Color.Black, style.TextColor, outlineSize, effects);
    }
}
