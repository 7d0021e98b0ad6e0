/*
 * Moves a menu between off and on, either at once or through a timed fade. TurnOn and TurnOff set
 * the flags and start the fade, HandleTransition advances it on the real clock, and
 * EndTransitionOn or EndTransitionOff settles it; ForceOff goes straight to the off state. They
 * share isEnabled, isFading, fadeType and transitionProgress, which runs from 0 (hidden) to 1
 * (shown). A menu stays enabled while it fades out, so isEnabled drops only when the fade has
 * ended. A fade finishes only if HandleTransition keeps being called, and UpdateTransition turns
 * the progress into alpha, pan offset or zoom.
 */
namespace QM;

public partial class Menu
{
    /// <summary>Turns the menu on, with its transition when one is usable; false when it was on already.</summary>
    public bool TurnOn(bool doFade = true, float fadeTime = 0f)
    {
        // Only a menu that is fully on stops here. One that is fading passes, so that a fade-out
        // can be reversed further down.
        if (!isLocked && isEnabled && !isFading)
        {
            return false;
        }

        // The null test protects the speed saved first: while one override is in force, a second
        // call neither replaces the saved value nor applies its own time. With fadeSpeed 0.5 and
        // fadeTime 2, overridenFadeSpeed holds 0.5 and fadeSpeed is 2 until RestoreFadeSpeed swaps
        // them back.
        if (fadeTime > 0f && doFade && overridenFadeSpeed == null)
        {
            overridenFadeSpeed = fadeSpeed;
            fadeSpeed = fadeTime;
        }

        StateHandler? state = ZovuDededoz.stateHandler;
        // Noted before ChangeGameState can pause the game, so the value tells what was going on
        // before this menu opened. The interaction rule relies on it to spot a menu opened during
        // a pause.
        gameStateWhenTurnedOn = state != null ? state.gameState : GameState.Normal;
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        menus.Live()?.UpdateMenuPosition(this, Vector2.Zero, true);
        isReturning = false;

        // Worked out after the override above, so a menu authored with speed 0 still fades when
        // the caller passes a positive fadeTime.
        bool useFade = doFade && HasUsableTransition();
        // A locked menu, or one already fading in, returns true with isEnabled, isFading and
        // fadeType untouched; no event, element call or action list runs for it here.
        if (isLocked || (isEnabled && !IsFadingOut()))
        {
            return true;
        }

        selected_element = null;
        selected_slot = 0;
        AppearAtCursor();

        MenuSystem.OnMenuEnable(this);
        foreach (MenuElement element in elements)
        {
            element.OnMenuTurnOn(this);
        }

        ChangeGameState();
        Recalculate();
        InitUIElements();
        dragOffset = Vector2.Zero;
        isEnabled = true;
        isFading = useFade;

        DevIver.RunActionListAsset(actionListOnTurnOn);
        EnableUI();
        // The second argument is true when the menu is fully on already and no fade will follow.
        ZovuDededoz.eventManager?.Call_OnMenuTurnOn(this, !useFade);

        if (useFade)
        {
            fadeType = FadeType.fadeIn;
            // The start is dated back so that HandleTransition picks up at the present progress.
            // Reversing a fade-out at progress 0.4 with fadeSpeed 2 puts the start 0.8 in the
            // past, and 0.8 / 2 gives 0.4 again; starting from the present time would make the
            // menu jump to hidden.
            fadeStartTime = Time.RealTime - (transitionProgress * fadeSpeed);
        }
        else
        {
            // Without a fade the end state has to be set here, because HandleTransition passes
            // over a menu whose isFading is false.
            transitionProgress = 1f;
            isEnabled = true;
            isFading = false;
            menus.Live()?.UpdateNavigationOrder();
            if (IsStagioUI())
            {
                UpdateTransition();
            }
        }

        // Comes after the flags are final, since the pose is chosen from isFading, fadeType and
        // isEnabled.
        SetAnimState();
        return true;
    }

    /// <summary>Turns the menu off, with its transition when one is usable; false when it was locked or off.</summary>
    public bool TurnOff(bool doFade = true, float fadeTime = 0f)
    {
        // A menu that is fading out is still enabled and gets past this check, which is why the
        // steps below also ask whether a fade-out was running.
        if (isLocked || !isEnabled)
        {
            return false;
        }

        if (fadeTime > 0f && doFade && overridenFadeSpeed == null)
        {
            overridenFadeSpeed = fadeSpeed;
            fadeSpeed = fadeTime;
        }

        // Must be read before isFading and fadeType change below. It is true for a menu that is
        // fully on or fading in, and keeps a repeated call during a fade-out from telling the
        // elements, restarting the fade or running the action list again.
        bool wasNotFadingOut = !isFading || fadeType == FadeType.fadeIn;

        if (appearType == AppearType.OnViewDocument)
        {
            ZovuDededoz.runtimeDocuments?.CloseDocument();
        }
        else if (appearType == AppearType.OnContainer)
        {
            PlayerInput? input = ZovuDededoz.playerInput;
            if (input != null)
            {
                // OnContainerRule opens the menu as long as a container is active, so leaving this
                // set would bring the menu back the next time the rule ran.
                input.activeContainer = null;
            }
        }

        bool useFade = doFade && HasUsableTransition();
        if (!rememberLastSelectedWhenClosed)
        {
            lastSelectedElement = "";
        }

        if (wasNotFadingOut || !useFade)
        {
            ZovuDededoz.eventManager?.Call_OnMenuTurnOff(this, !useFade);
        }

        if (isEnabled && wasNotFadingOut)
        {
            isFading = useFade;
            foreach (MenuElement element in elements)
            {
                element.OnMenuTurnOff(this);
            }

            if (useFade)
            {
                fadeType = FadeType.fadeOut;
                // The mirror of the sum in TurnOn. Closing at progress 0.75 with fadeSpeed 2 dates
                // the start back by 0.5, so t begins at 0.25 and the progress at 1 - 0.25 = 0.75.
                fadeStartTime = Time.RealTime - ((1f - transitionProgress) * fadeSpeed);
                SetAnimState();
            }
            else
            {
                transitionProgress = 0f;
                UpdateTransition();
                isFading = false;
                isEnabled = false;
                ReturnGameState();
                DisableUI();
                ClearSpeechText();
                ZovuDededoz.playerMenus?.UpdateNavigationOrder();
            }
        }

        // These belong to the start of the closing, not its end: with a fade, the action list
        // starts while the menu is still on screen.
        if (wasNotFadingOut)
        {
            DevIver.RunActionListAsset(actionListOnTurnOff);
            ZovuDededoz.playerMenus?.OnTurnOffMenu(this);
        }

        return true;
    }

    /// <summary>Turns the menu off at once, raising no event and telling no element.</summary>
    public void ForceOff(bool ignoreActionList = false)
    {
        if (!isEnabled && !isFading)
        {
            return;
        }

        // When a fade-out is under way, TurnOff has run this list already, and running it here
        // would repeat it.
        if (!ignoreActionList && !IsFadingOut())
        {
            DevIver.RunActionListAsset(actionListOnTurnOff);
        }

        transitionProgress = 0f;
        UpdateTransition();
        isFading = false;
        isEnabled = false;
        DisableUI();
        ClearSpeechText();
        ReturnGameState();

        // An input box of a menu forced off must not keep taking keys.
        ZovuDededoz.playerMenus?.OnTurnOffMenu(this);
        ZovuDededoz.playerMenus?.UpdateNavigationOrder();
    }

    /// <summary>Sets the start state: a Manual menu enabled on start is on, every other menu is off.</summary>
    public void Initalise()
    {
        if (appearType == AppearType.Manual && enabledOnStart && !isLocked)
        {
            transitionProgress = 1f;
            EnableUI();
            TurnOn(false, 0f);
        }
        else
        {
            transitionProgress = 0f;
            DisableUI();
            // TurnOff returns at once for a menu that is not enabled, so the two lines above set
            // the off state themselves rather than leave it to this call.
            TurnOff(false, 0f);
        }

        // A starting value only: for a menu drawn without a canvas, the UpdateTransition call at
        // the end works the zoom out again from the progress, so one that starts open ends at full
        // size.
        if (transitionType == MenuTransition.Zoom)
        {
            zoomAmount = 0f;
        }

        foreach (MenuElement element in elements)
        {
            element.Initialise(this);
        }

        SetAnimState();
        UpdateTransition();
    }

    /// <summary>Links the canvas again after a scene change and reapplies the menu's pause.</summary>
    public void AfterSceneChange()
    {
        // A canvas that lives in the scene has to be found again and the menu initialised anew. A
        // prefab's canvas is kept, and is given the main camera only when it has none.
        if (menuSource == MenuSource.StagioUiInScene)
        {
            LoadStagioUI();
            Initalise();
        }
        else if (menuSource == MenuSource.StagioUiPrefab && runtimeCanvas != null && runtimeCanvas.WorldCamera == null)
        {
            runtimeCanvas.WorldCamera = Camera.Main;
        }

        if (!isLocked && isEnabled && !isFading)
        {
            ChangeGameState();
        }
    }

    /// <summary>
    /// Pauses the game for a menu that asks for it and whose appear type allows it. Nothing happens
    /// when the game is paused already, so a second pausing menu does not pause it again. An
    /// OnInteraction menu leaves the hotspot selected, because its appear rule goes by the active
    /// hotspot.
    /// </summary>
    public void ChangeGameState()
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        if (!pauseWhenEnabled || !CanPause() || state == null || state.gameState == GameState.Paused)
        {
            return;
        }

        if (appearType != AppearType.OnInteraction)
        {
            ZovuDededoz.playerInteraction?.DeselectHotspot(true);
        }

        ZovuDededoz.mainCamera?.PauseGame(true);
    }

    /// <summary>
    /// Lifts the pause when a menu closes, but only when no other pausing menu is on; this menu is
    /// left out of that check. During a long operation the game state is left alone. With no
    /// PlayerMenus present, no other menu is taken to hold the pause.
    /// </summary>
    public void ReturnGameState()
    {
        if (isRunningLongOperation)
        {
            return;
        }

        StateHandler? state = ZovuDededoz.stateHandler;
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        if (pauseWhenEnabled && CanPause() && state != null && (menus == null || !menus.ArePauseMenusOn(this)))
        {
            state.RestoreLastNonPausedState();
        }
    }

    /// <summary>Advances the fade by real time, so that menus fade while the game stands still.</summary>
    public void HandleTransition()
    {
        if (isFading && isEnabled)
        {
            // Elapsed time as a share of the fade, not capped at 1: a slow frame may give 1.3, and
            // the end tests below then clamp the progress to 0 or 1. A speed of 0 counts as
            // finished, which also avoids dividing by zero.
            float t = fadeSpeed > 0f ? (Time.RealTime - fadeStartTime) / fadeSpeed : 1f;
            if (fadeType == FadeType.fadeOut)
            {
                transitionProgress = 1f - t;
                if (transitionProgress <= 0f)
                {
                    transitionProgress = 0f;
                    // Applies the exact end value before the menu is settled, so that no remainder
                    // of the last step stays in the alpha, pan or zoom.
                    UpdateTransition();
                    EndTransitionOff();
                    return;
                }
            }
            else
            {
                transitionProgress = t;
                if (transitionProgress >= 1f)
                {
                    transitionProgress = 1f;
                    UpdateTransition();
                    EndTransitionOn();
                    return;
                }
            }

            UpdateTransition();
        }

        // Reached with or without a fade running, but not on the step that ends one, which has
        // returned above.
        if (HasTransitionListeners)
        {
            RaiseHandleTransition();
        }
    }

    /// <summary>
    /// Settles a finished fade-in. The authored speed comes back first, so that a one-off fadeTime
    /// does not carry over to the next fade.
    /// </summary>
    public void EndTransitionOn()
    {
        RestoreFadeSpeed();
        isFading = false;
        transitionProgress = 1f;
        isEnabled = true;
        ZovuDededoz.playerMenus?.UpdateNavigationOrder();
    }

    /// <summary>
    /// Settles a finished fade-out. The flags are cleared before SetAnimState so that it picks
    /// "OffInstant" rather than "Off", and it runs ahead of DisableUI because it does nothing on a
    /// canvas object that is not active.
    /// </summary>
    public void EndTransitionOff()
    {
        transitionProgress = 0f;
        isFading = false;
        isEnabled = false;
        SetAnimState();
        ReturnGameState();
        DisableUI();
        ClearSpeechText();
        ZovuDededoz.playerMenus?.CheckCrossfade(this);
    }

    /// <summary>The part of the menu still hidden by its transition: 1 when off, 0 when fully on.</summary>
    public float GetFadeProgress()
    {
        float p = transitionProgress;
        switch (panMovement)
        {
            case PanMovement.Smooth:
                // Squaring makes the movement slow down towards the open state: at progress 0.5
                // only 0.25 is still hidden, where the linear form gives 0.5.
                return (1f - p) * (1f - p);
            case PanMovement.CustomCurve:
                // A curve without keys falls back to linear; the key lookups below would fail on
                // it.
                if (timeCurve.Length == 0)
                {
                    return 1f - p;
                }

                // Stretches the progress over the time between the first and last key. For keys
                // from 0 to 2, progress 0.25 reads the curve at 0.5, and the value found there is
                // the part shown.
                float span = timeCurve[timeCurve.Length - 1].Time - timeCurve[0].Time;
                return 1f - timeCurve.Evaluate(p * span);
            default:
                return 1f - p;
        }
    }

    /// <summary>
    /// Turns the progress into what is drawn. A canvas menu gets at most its group's alpha and
    /// returns before the pan and zoom, and a transition type not listed in the switch leaves both
    /// as they were.
    /// </summary>
    public void UpdateTransition()
    {
        float g = GetFadeProgress();
        if (IsStagioUI())
        {
            if (uiTransitionType == UITransition.CanvasGroupFade && canvasGroup != null && fadeSpeed > 0f)
            {
                canvasGroup.Alpha = 1f - g;
            }

            return;
        }

        switch (transitionType)
        {
            case MenuTransition.Pan:
            case MenuTransition.FadeAndPan:
                // The shift shrinks to 0 as the menu opens. With half still hidden and panDistance
                // 0.5, d is 0.25, so panning Left on a view 800 wide gives an offset of -200.
                float d = g * panDistance;
                Vector2 offset = panDirection switch
                {
                    PanDirection.Up => new Vector2(0f, -d),
                    PanDirection.Down => new Vector2(0f, d),
                    PanDirection.Left => new Vector2(-d, 0f),
                    _ => new Vector2(d, 0f),
                };
                Vector2 view = DevIver.GetMainGameViewSize(true);
                panOffset = new Vector2(offset.X * view.X, offset.Y * view.Y);
                break;
            case MenuTransition.Zoom:
                zoomAmount = 1f - g;
                panOffset = ZoomOffset(zoomAmount);
                break;
        }
    }

    private Vector2 ZoomOffset(float z)
    {
        float w = rect.Width;
        float h = rect.Height;
        // Splits the anchor's number into a column and a row, each 0, 0.5 or 1 for numbers 0 to 8.
        // Number 5 gives 5 % 3 = 2, so column 1, and 5 / 3 = 1 in whole numbers, so row 0.5. At
        // zoom 0.6 a menu 200 wide then shifts by 0.4 * 200 * 1 = 80 across; at zoom 1 the shift
        // is 0.
        float col = (int)zoomAnchor % 3 / 2f;
        float row = (int)zoomAnchor / 3 / 2f;
        return new Vector2((1f - z) * w * col, (1f - z) * h * row);
    }

    /// <summary>Poses the canvas animator of a CustomAnimation menu: "On" and "Off" follow the fade's progress,
    /// so that a fade reversed half-way resumes where it stands; "OnInstant" and "OffInstant" show the end states.
    /// </summary>
    public void SetAnimState()
    {
        if (!IsStagioUI() || uiTransitionType != UITransition.CustomAnimation || fadeSpeed <= 0f ||
            runtimeCanvas == null || canvasAnimator == null || !runtimeCanvas.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        (string state, float time) = isFading
            ? fadeType == FadeType.fadeIn ? ("On", transitionProgress) : ("Off", 1f - transitionProgress)
            : (isEnabled ? "OnInstant" : "OffInstant", 0f);
        for (int layer = 0; layer < canvasAnimator.LayerCount; layer++)
        {
            canvasAnimator.Play(state, layer, time);
        }
    }

    /// <summary>
    /// A factor of 1 means unscaled, so a menu that zooms without zoomElements leaves its elements
    /// at full size.
    /// </summary>
    public float GetZoom() =>
        !IsStagioUI() && transitionType == MenuTransition.Zoom && zoomElements ? zoomAmount : 1f;

    /// <summary>
    /// Does nothing when no override is in force. Clearing the saved value is what lets the next
    /// timed call set its own speed.
    /// </summary>
    internal void RestoreFadeSpeed()
    {
        if (overridenFadeSpeed is float authored)
        {
            fadeSpeed = authored;
            overridenFadeSpeed = null;
        }
    }

    private bool HasUsableTransition() =>
        fadeSpeed > 0f && (IsStagioUI() ? uiTransitionType != UITransition.None : transitionType != MenuTransition.None);

    private void AppearAtCursor()
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        if (input == null)
        {
            return;
        }

        float width = Screen.Width;
        float height = Screen.Height;
        if (IsStagioUI() && uiPositionType == UIPositionType.AppearAtCursorAndFreeze)
        {
            EnableUI();
            SceneObject? cursor = SceneObject.Find("CursorUI");
            UIImage? image = cursor == null ? null : cursor.GetComponentInChildren<UIImage>();

            // The game's software cursor may be a raw image rather than an image.
            RectTransform? cursorRect = image != null ? image.RectTransform
                : cursor.Live()?.GetComponentInChildren<UIRawImage>().Live()?.RectTransform;
            if (cursorRect == null)
            {
                return;
            }

            Vector3 c = cursorRect.LocalPosition;
            // Takes the cursor's local position as an offset from the middle and scales it to the
            // screen. On a 1920 by 1080 screen, (107, -60) becomes 107 / 428 * 1920 + 960 = 1440
            // and -60 / 240 * 1080 + 540 = 270.
            SetCentre(new Vector2((c.X / 428f * width) + (width / 2f), (c.Y / 240f * height) + (height / 2f)), false);
        }
        else if (!IsStagioUI() && positionType == QM_PositionType.AppearAtCursorAndFreeze)
        {
            Vector2 pointer = input.GetInvertedMouse();
            // Works in fractions of the screen, with manualPosition as a percentage in which 50
            // means no shift. A pointer at 480 of 1920 with X set to 60 gives 0.25 + 0.1 = 0.35.
            SetCentre(new Vector2((pointer.X / width) + ((manualPosition.X - 50f) / 100f),
                (pointer.Y / height) + ((manualPosition.Y - 50f) / 100f)), false);
        }
    }
}
