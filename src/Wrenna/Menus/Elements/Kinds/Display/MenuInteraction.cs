/*
 * Represents one interaction, identified by iconID, as a clickable icon or text. The Match methods
 * decide whether it is visible for the current hotspot or item, and RecalculateSize looks up the
 * icon and its translated label. PreDisplay then updates the linked button and the default flag,
 * while Display paints the same icon and label directly. A click passes the menu and iconID to the
 * player interaction code, which carries it out.
 */
namespace QM;

/// <summary>One interaction icon of an interaction menu: shown when its hotspot or item has the interaction.</summary>
public sealed class MenuInteraction : MenuElement
{
    public UIButton? uiButton;
    public UIPointerState uiPointerState = UIPointerState.PointerClick;
    public QM_DisplayType displayType = QM_DisplayType.IconOnly;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public TextEffects textEffects = TextEffects.None;
    public float outlineSize = 2f;
    /// <summary>
    /// Key for each match, lookup and click in this class; -1 is the value before an interaction is
    /// assigned.
    /// </summary>
    public int iconID = -1;
    public UISelectableHideStyle uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
    public bool overrideTexture;
    /// <summary>
    /// Painted in place of the icon when overrideTexture is set, and only while this interaction is
    /// the selected cursor.
    /// </summary>
    public Texture2D? activeTexture;
    public UIText? uiText;
    public UIImage? uiImage;
    public CursorIcon? icon;
    /// <summary>
    /// Translated when RecalculateSize runs, so a language change shows only after the next
    /// recalculation.
    /// </summary>
    public string label = "";
    /// <summary>
    /// Worked out anew on each PreDisplay, so between calls it reflects the last one.
    /// </summary>
    public bool isDefaultIcon;

    public bool IsDefaultIcon => isDefaultIcon;

    public override void Declare()
    {
        base.Declare();
        uiButton = null;
        uiPointerState = UIPointerState.PointerClick;
        displayType = QM_DisplayType.IconOnly;
        anchor = TextAnchor.MiddleCenter;
        textEffects = TextEffects.None;
        outlineSize = 2f;
        iconID = -1;
        uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
        overrideTexture = false;
        activeTexture = null;
        label = "";
        numSlots = 1;
        isVisible = true;
        isClickable = true;
        slotSize = new Vector2(5f, 5f);
    }

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuInteraction();
        copy.Declare();
        copy.CopyInteraction(this, ignoreUnityUI);
        return copy;
    }

    /// <summary>
    /// The icon, label and child components are not copied: RecalculateSize looks up the first two
    /// again, and LoadStagioUI finds the components.
    /// </summary>
    private void CopyInteraction(MenuInteraction source, bool ignoreUnityUI)
    {
        uiButton = ignoreUnityUI ? null : source.uiButton;
        uiPointerState = source.uiPointerState;
        displayType = source.displayType;
        anchor = source.anchor;
        textEffects = source.textEffects;
        outlineSize = source.outlineSize;
        iconID = source.iconID;
        uiSelectableHideStyle = source.uiSelectableHideStyle;
        overrideTexture = source.overrideTexture;
        activeTexture = source.activeTexture;
        Copy(source);
    }

    public override void LoadStagioUI(Menu menu, Canvas canvas)
    {
        uiButton = LinkUIElement<UIButton>(canvas);
        if (uiButton != null)
        {
            // The text and image are looked up below the button and may be missing, so PreDisplay
            // tests each before using it.
            uiText = uiButton.SceneObject.GetComponentInChildren<UIText>(true);
            uiImage = uiButton.SceneObject.GetComponentInChildren<UIImage>(true);
            CreateUIEvent(uiButton, menu, uiPointerState, 0, true);
        }

        base.LoadStagioUI(menu, canvas);
    }

    public override string GetLabel(int slot, int languageNumber) => label;

    /// <summary>
    /// Sets visibility both ways: an item lacking this interaction hides the element.
    /// </summary>
    public void MatchInteractions(InvItem item) =>
        IsVisible = item.interactions.Exists(i => i.icon.id == iconID);

    /// <summary>
    /// A disabled button does not count, but one enabled button with the same icon is enough, even
    /// if another is disabled.
    /// </summary>
    public void MatchInteractions(List<Button> buttons) =>
        IsVisible = buttons.Exists(b => b.iconID == iconID && !b.isDisabled);

    /// <summary>
    /// Can only show the element, never hide it. That lets several buttons be tested in turn, but
    /// the caller must hide the element beforehand or an earlier result remains.
    /// </summary>
    public void MatchUseInteraction(Button button)
    {
        if (button.iconID == iconID && !button.isDisabled)
        {
            IsVisible = true;
        }
    }

    /// <summary>
    /// Also only turns visibility on, so it can add the look icon after the use buttons were
    /// matched.
    /// </summary>
    public void MatchLookInteraction(int lookIconID)
    {
        if (lookIconID == iconID)
        {
            IsVisible = true;
        }
    }

    public override SceneObject? GetObjectToSelect(int slotIndex) => uiButton == null ? null : uiButton.SceneObject;

    public override RectTransform? GetRectTransform(int slot) => uiButton == null ? null : uiButton.RectTransform;

    public override void SetUIInteractableState(bool state)
    {
        if (uiButton != null)
        {
            uiButton.Interactable = state;
        }
    }

    public override bool IsSelectedByEventSystem(int slotIndex) => IsSelectedByEventSystem(uiButton);

    /// <summary>
    /// Without a cursor manager, the previous icon and label are kept. If the ID is unknown, the
    /// icon becomes null while the label keeps its last text.
    /// </summary>
    public override void RecalculateSize(MenuSource source)
    {
        if (ZovuDededoz.cursorManager is { } cursors)
        {
            icon = cursors.GetCursorIconFromID(iconID);
            if (icon != null)
            {
                // Falls back to the icon's own label when there is no language data or no
                // translation comes back.
                label = ZovuDededoz.runtimeLanguages?.GetTranslation(icon.label, icon.lineID, Options.GetLanguage()) ??
                        icon.label;
                icon.Reset();
                icon.ClearCache();
            }
        }

        base.RecalculateSize(source);
    }

    /// <summary>
    /// Depends on the icon and label that RecalculateSize finds. An icon without a texture is sized
    /// by its label instead.
    /// </summary>
    public override void AutoSize()
    {
        if (displayType == QM_DisplayType.IconOnly && icon?.texture != null)
        {
            AutoSize(icon.texture);
        }
        else
        {
            AutoSize(label);
        }
    }

    /// <summary>
    /// Tells whether this is the interaction that applies without one being chosen. It holds only
    /// during gameplay and only when the player picks interactions before hotspots. With nothing
    /// selected, an active hotspot is checked first: if its first use icon is 2, the element with
    /// iconID 2 returns true. Failing that, a hovered inventory item is considered, and only when
    /// no hotspot is active.
    /// </summary>
    private bool IsDefaultInteraction()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        StateHandler? state = ZovuDededoz.stateHandler;
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        if (!Engine.IsRunning || settings == null || state == null || !state.IsInGameplay() ||
            settings.interactionMethod != QM_InteractionMethod.ChooseInteractionThenHotspot)
        {
            return false;
        }

        InvItem? selected = inventory.Live()?.SelectedItem;
        Hotspot? hotspot = ZovuDededoz.playerInteraction?.GetActiveHotspot();
        if (settings.allowDefaultinteractions && selected == null && hotspot != null && hotspot.GetFirstUseIcon() == iconID)
        {
            return true;
        }

        // The settings must allow default inventory interactions, several interactions per item,
        // and selecting items must not be ruled out by CanSelectItems.
        return settings.allowDefaultInventoryInteractions &&
               settings.inventoryInteractions == InventoryInteractions.Multiple && settings.CanSelectItems(false) &&
               hotspot == null && selected == null && inventory.Live()?.hoverItem is { } hovered &&
               hovered.GetFirstStandardIcon() == iconID;
    }

    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        isDefaultIcon = IsDefaultInteraction();
        if (uiButton != null)
        {
            UpdateUISelectable(uiButton, uiSelectableHideStyle);
            if (displayType != QM_DisplayType.IconOnly && uiText != null)
            {
                // Text is written on each call, so a label changed by RecalculateSize reaches the
                // button here.
                uiText.Text = label;
            }
            else if (displayType == QM_DisplayType.IconOnly && icon != null && icon.isAnimated && uiImage != null)
            {
                // Only animated icons are assigned; for a still icon the button keeps the image it
                // already has.
                uiImage.Sprite = icon.GetAnimatedSprite(isActive);
            }
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        // When interactions are cycled, the button whose ID matches the active use button is
        // selected in the UI, so that the selection follows the cycling.
        if (settings != null && settings.SelectInteractionMethod() == SelectInteractions.CyclingMenuAndClickingHotspot &&
            uiButton != null && ZovuDededoz.playerInteraction is { } interaction &&
            interaction.GetActiveUseButtonIconID() == iconID)
        {
            ZovuDededoz.playerMenus?.SelectUIElement(uiButton.SceneObject);
        }
    }

    public override void Display(PaintStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        PaintStyle drawStyle = TextStyle(style, anchor, zoom, wordWrap: true);

        Rect r = ZoomRect(relativeRect, zoom);
        // With icons only, the box is painted without text and the icon goes on top; otherwise the
        // label is drawn first and any icon over it.
        if (displayType == QM_DisplayType.IconOnly)
        {
            Paint.Box(r, "", drawStyle);
        }
        else
        {
            DrawText(r, label, drawStyle, textEffects, outlineSize);
        }

        if (!overrideTexture)
        {
            if (displayType != QM_DisplayType.TextOnly && icon != null)
            {
                icon.DrawAsInteraction(r, isActive);
            }
        }
        else if (activeTexture != null && iconID >= 0 && ZovuDededoz.playerCursor is { } cursor &&
                 cursor.GetSelectedCursorID() == iconID)
        {
            Paint.Picture(ZoomRect(GetSlotRectRelative(slot), zoom), activeTexture);
        }
    }

    /// <summary>
    /// Builds the label shown while pointing at this icon, or an empty string for no override. When
    /// the hotspot is chosen first, it joins the interaction and its target: an icon labelled "Look
    /// at" in a menu for "Door" passes both to CombineLanguageString. When the interaction is
    /// chosen first, only the interaction's label is returned, and only while no cursor is
    /// selected.
    /// </summary>
    public override string GetHotspotLabelOverride(int slot, int languageNumber)
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (cursors == null || settings == null || !cursors.addHotspotPrefix)
        {
            return "";
        }

        if (settings.interactionMethod == QM_InteractionMethod.ChooseHotspotThenInteraction)
        {
            if (settings.SelectInteractionMethod() != SelectInteractions.ClickingMenu || parentMenu == null)
            {
                return "";
            }

            // An item takes precedence over a hotspot. With neither, or with an unnamed target,
            // the text is empty and no label is built.
            string target = parentMenu.forItem != null ? parentMenu.forItem.GetLabel(languageNumber)
                : parentMenu.forHotspot != null ? parentMenu.forHotspot.GetName(languageNumber) : "";
            return target.Length == 0
                ? ""
                : DevIver.CombineLanguageString(cursors.GetLabelFromID(iconID, languageNumber), target, languageNumber, true);
        }

        if (settings.interactionMethod == QM_InteractionMethod.ChooseInteractionThenHotspot &&
            settings.ShowHoverInteractionInHotspotLabel() && ZovuDededoz.playerCursor is { selectedCursor: -1 })
        {
            return cursors.GetLabelFromID(iconID, languageNumber);
        }

        return "";
    }

    /// <summary>
    /// Right clicks and clicks during a cutscene are dropped before anything is recorded, so
    /// neither the last clicked slot nor the base handling sees them.
    /// </summary>
    public override void ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (mouseState == MouseState.RightClick || ZovuDededoz.stateHandler is { gameState: GameState.Cutscene })
        {
            return;
        }

        SaveLastClicked(menu, slot);
        ZovuDededoz.playerInteraction?.ClickInteractionIcon(menu, iconID);
        base.ProcessClick(menu, slot, mouseState);
    }
}
