/*
 * Runs the drawing pass for menus of both kinds: own-drawn ones are painted here, while canvas
 * menus go through the same loop only to settle the cursor. DrawMenus resets the cursor IDs,
 * updates the pause background, feeds typed keys to the selected input box, then calls DrawMenu
 * for menus, dupSpeechMenus and customMenus in that order. DrawMenu fills the shared normalStyle
 * and highlightedStyle through SetStyles before displaying an element's slots. Paint's colour and
 * owner are global state, so whatever changes the colour puts it back afterwards.
 */
namespace QM;

public sealed partial class PlayerMenus
{
    /// <summary>Draws the own-drawn menus in the drawing pass and hands typed keys to the selected input box.</summary>
    public void DrawMenus()
    {
        // While this count is above zero the whole pass is skipped: the cursor IDs keep their last
        // values and typed keys stay untaken.
        if (doResizeMenus > 0)
        {
            return;
        }

        // DrawMenu only writes these when it finds a matching element under the mouse, so without
        // the reset a cursor would linger after the pointer had left.
        elementOverCursorID = -1;
        elementOverCursorWaitID = -1;
        MenuManager? manager = ZovuDededoz.menuManager;
        Paint.Depth = manager == null ? 0 : manager.globalDepth;
        if (pauseTexture != null)
        {
            // Worked out afresh in each pass, or the background would never fade out again.
            isPaused = menus.Exists(m => m.IsEnabled() && m.IsBlocking());
            ShowPauseBackground(isPaused);
        }

        if (selectedInputBox != null)
        {
            // Takes keys until none is left, so several strokes since the last pass all arrive, in
            // the order Paint hands them out. A key with no character, '\0', is passed as an empty
            // string with its name.
            while (Paint.TryTakeKey(out KeyStroke key))
            {
                selectedInputBox.CheckForInput(key.KeyName, key.Character == '\0' ? "" : key.Character.ToString(),
                    key.Shift, selectedInputBoxMenuName);
            }
        }

        int language = Options.GetLanguage();
        foreach (Menu menu in menus)
        {
            DrawMenu(menu, language);
        }

        foreach (Menu menu in dupSpeechMenus)
        {
            DrawMenu(menu, language);
        }

        foreach (Menu menu in customMenus)
        {
            DrawMenu(menu, language);
        }
    }

    public void ShowPauseBackground(bool fadeIn)
    {
        // Each call moves the alpha by 0.1, so a full fade takes about ten calls, and the clamp
        // stops it at either end. When fadeIn turns false the picture is still drawn, fainter each
        // time, until the alpha reaches 0.
        pauseAlpha = Math.Clamp(pauseAlpha + (fadeIn ? 0.1f : -0.1f), 0f, 1f);
        if (pauseTexture == null || pauseAlpha <= 0f)
        {
            return;
        }

        Color previous = Paint.Color;
        Paint.Color = new Color(previous.R, previous.G, previous.B, pauseAlpha);
        Paint.Picture(new Rect(0f, 0f, Screen.Width, Screen.Height), pauseTexture, FitMode.Fit);
        Paint.Color = previous;
    }

    public void DrawMenu(Menu menu, int languageNumber)
    {
        // A menu that is fading but has no transition has nothing to animate, so it is left out at
        // once.
        if (!menu.IsEnabled() || (!menu.HasTransition() && menu.IsFading()))
        {
            return;
        }

        SaveSystem? saves = ZovuDededoz.saveSystem;
        if (menu.hideDuringSaveScreenshots && saves != null && saves.isTakingSaveScreenshot)
        {
            return;
        }

        bool ownDrawn = !menu.IsStagioUI();
        Color previous = Paint.Color;
        if (ownDrawn)
        {
            // Fade progress counts towards invisible: at 0.25 the menu is painted with alpha 0.75.
            // Other transitions stay opaque, and zoom is applied per element below.
            float alpha = menu.transitionType is MenuTransition.Fade or MenuTransition.FadeAndPan
                ? 1f - menu.GetFadeProgress() : 1f;
            Paint.Color = new Color(previous.R, previous.G, previous.B, alpha);
            Paint.Owner = menu;
            menu.StartDisplay();
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        StateHandler? state = ZovuDededoz.stateHandler;
        bool paused = state != null && state.gameState == GameState.Paused;
        for (int i = 0; i < menu.elements.Count; i++)
        {
            MenuElement element = menu.elements[i];
            if (!element.isVisible)
            {
                continue;
            }

            if (ownDrawn)
            {
                SetStyles(element);
            }

            for (int slot = 0; slot < element.GetNumSlots(); slot++)
            {
                bool interactive = SlotIsInteractive(menu, i, slot);
                bool dragging = input != null && input.dragState != DragState.None;
                // A slot lights up only if the menu is clickable, the cursor is readable or there
                // is no input, and the slot is interactive. With the interaction menu on, only
                // menus of type OnInteraction qualify. During a drag, an inventory item must be
                // active and the element must accept a drop. The null-forgiving input is sound
                // because dragging is true only when input exists.
                bool highlighted = menu.IsClickable() && (input == null || input.IsCursorReadable()) && interactive &&
                                   (!interactionMenuIsOn || menu.appearType == AppearType.OnInteraction) &&
                                   (!dragging || (input!.IsInvItemActive() && CanElementBeDroppedOnto(element)));
                if (ownDrawn)
                {
                    float zoom = menu.transitionType == MenuTransition.Zoom ? menu.GetZoom() : 1f;
                    element.Display(highlighted ? highlightedStyle : normalStyle, slot, zoom, highlighted);
                }

                // This runs for canvas menus too, and a later match overwrites an earlier one.
                // While the game is paused, only elements with changeWhenPaused may alter the
                // cursor.
                if (interactive && element == mouseOverElement && slot == mouseOverElementSlot &&
                    (element.changeWhenPaused || !paused))
                {
                    if (element.changeCursor)
                    {
                        elementOverCursorID = element.cursorID;
                    }

                    if (element.changeWaitCursor)
                    {
                        elementOverCursorWaitID = element.cursorWaitID;
                    }
                }
            }
        }

        if (ownDrawn)
        {
            menu.EndDisplay();
            Paint.Color = previous;
            Paint.Owner = null;
        }
    }

    public void SetStyles(MenuElement element)
    {
        // Set afresh for each element drawn, in the styles kept from the last.
        normalStyle.Reset();
        normalStyle.Font = element.font;
        normalStyle.FontSize = element.GetFontSize();
        normalStyle.TextColor = element.fontColor;
        normalStyle.Alignment = TextAnchor.MiddleCenter;
        // The copy must come after the normal style is filled and before the two highlight
        // overrides, or the highlighted style would lack the font settings or lose its own colour
        // and background.
        highlightedStyle.CopyFrom(normalStyle);
        highlightedStyle.TextColor = element.fontHighlightColor;
        highlightedStyle.BackgroundImage = element.highlightTexture;
    }

    /// <summary>
    /// Goes straight to DrawMenu, so the pause background, key input and cursor ID reset of
    /// DrawMenus do not take place here.
    /// </summary>
    public void DrawLoadingMenus()
    {
        int language = Options.GetLanguage();
        foreach (Menu menu in menus)
        {
            if (menu.appearType == AppearType.WhileLoading)
            {
                DrawMenu(menu, language);
            }
        }
    }
}
