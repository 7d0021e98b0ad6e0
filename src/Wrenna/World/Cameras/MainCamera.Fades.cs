/*
 * Covers and uncovers the screen through one ImageFader, which ScreenFader looks up and caches.
 * AssignFadeTexture picks the picture that the fades use and hands it to the scene changer as
 * well. Cross-fades, the exit overlay and delayed pauses run as routines started under a name, and
 * the matching stop methods need that same name. While hideSceneWhileLoading is set, PauseGame
 * either drops the request or waits for the flag to clear.
 */
namespace QM;

/// <summary>Screen fades, cross-fades, the exit overlay, the scene reveal and the pauses.</summary>
public partial class MainCamera
{
    /// <summary>The fader of the first element of the menu "ScreenFade"; none when the menu is missing.</summary>
    public ImageFader? ScreenFader
    {
        get
        {
            if (ScreenFaderUnsafe != null)
            {
                return ScreenFaderUnsafe;
            }

            Menu? menu = PlayerMenus.GetMenuWithName("ScreenFade");
            if (menu != null && menu.elements.Count > 0 && (menu.elements[0] as MenuPanel)?.panel.Live() is { } panel)
            {
                // Only a successful lookup is cached, so a menu that turns up later is still found
                // on a later access.
                ScreenFaderUnsafe = panel.GetComponent<ImageFader>();
            }

            return ScreenFaderUnsafe;
        }
    }

    public bool isFading() => ScreenFader.Live() is { isFading: true };

    public Texture2D? GetFadeTexture() => currentFadeTexture ?? fadeTexture;

    public void AssignFadeTexture(Texture2D? texture)
    {
        // A null texture goes back to the default fadeTexture, so an earlier choice does not
        // linger.
        currentFadeTexture = texture ?? fadeTexture;
        ZovuDededoz.sceneChanger?.SetTransitionTexture(currentFadeTexture);
    }

    public void FadeOut(float _fadeDuration, Texture2D? texture = null, bool forceCompleteTransition = true,
        bool shouldFadeBeAboveUI = false)
    {
        // Assigned first, because GetFadeTexture below reads the result.
        AssignFadeTexture(texture);
        // The type names what the cover does: it fades in as the scene goes out.
        ScreenFader.Live()?.Fade(FadeType.fadeIn, _fadeDuration, forceCompleteTransition, GetFadeTexture());
        ScreenFadeOrdering.ShouldFadeBeOnTop = shouldFadeBeAboveUI;
    }

    /// <summary>Reveals the scene: the cover fades out.</summary>
    public void FadeIn(float _fadeDuration, bool forceCompleteTransition = true, bool waitUntilUnpaused = false,
        bool shouldFadeBeAboveUI = false)
    {
        // Takes no texture of its own, so the cover keeps the picture last assigned.
        ScreenFader.Live()?.Fade(FadeType.fadeOut, _fadeDuration, forceCompleteTransition, GetFadeTexture(), waitUntilUnpaused);
        ScreenFadeOrdering.ShouldFadeBeOnTop = shouldFadeBeAboveUI;
    }

    public void ShowCurrentFade() => ScreenFader.Live()?.ShowInstant(GetFadeTexture());

    public void Crossfade(float _changeDuration, _Camera _linkedCamera) =>
        StartRoutine(StartCrossfade(_changeDuration, _linkedCamera), "StartCrossfade");

    // A cut plus a fade from the fade texture; the captured frame is kept but not drawn.
    private IEnumerable<RoutineWait> StartCrossfade(float duration, _Camera camera)
    {
        // The frame has to be fully drawn before it is captured.
        yield return RoutineWait.EndOfFrame;
        crossfadeTexture = Screen.Capture();
        mainCameraMode = MainCameraMode.NormalSnap;
        // The cut must be instant, so the transition times are cleared before the camera is
        // switched.
        transitionDuration = transitionTimer = 0f;
        isCrossfading = true;
        SetGameCamera(camera, 0f, MoveMethod.Linear, null, false, true);
        // The cover has to be up before FadeIn starts to remove it, or the cut would show.
        ShowCurrentFade();
        FadeIn(duration, true, false, false);
    }

    public void StopCrossfade()
    {
        StopRoutine("StartCrossfade");
        isCrossfading = false;
        if (crossfadeTexture != null)
        {
            // The captured texture is an engine object that garbage collection does not free, so
            // it is destroyed by hand.
            Destroy(crossfadeTexture);
        }

        crossfadeTexture = null;
    }

    public void DrawCameraFade()
    {
        if (isCrossfading)
        {
            // Nothing is drawn here; the fade itself is done by the ImageFader.
            QMDebug.LogWarning("Using new camera fading which currently does not support crossfading");
        }
    }

    public void _ExitSceneWithOverlay() => StartRoutine(ExitSceneWithOverlay(), "ExitSceneWithOverlay");

    // The last frame of the scene, without the cursor, covers the change and becomes the next scene's cover.
    private IEnumerable<RoutineWait> ExitSceneWithOverlay()
    {
        yield return RoutineWait.EndOfFrame;
        RenderTexture? overlay = transitionOverlayRenderTexture;
        if (overlay == null)
        {
            yield break;
        }

        SceneObject? cursor = StagioUICursor.GetCursorRect().Live()?.SceneObject;
        // Remembered so that a cursor that was already hidden is not switched on afterwards.
        bool cursorWasActive = cursor != null && cursor.ActiveSelf;
        cursor.Live()?.SetActive(false);
        // The extra render must fall between hiding the cursor and showing it again, and before
        // the pixels are read.
        Cameras.GetCamRender().Live()?.Render();
        if (cursorWasActive)
        {
            cursor!.SetActive(true);
        }

        var frame = new Texture2D(overlay.Width, overlay.Height, TextureFormat.RGB24);
        frame.ReadPixels(overlay, new Rect(0f, 0f, overlay.Width, overlay.Height), 0, 0);
        // ReadPixels fills only the copy in main memory; Apply uploads it so that the cover can
        // show it.
        frame.Apply();
        AssignFadeTexture(frame);
        ShowCurrentFade();
    }

    public void HideScene()
    {
        // Set before the routine starts, so a PauseGame call from here on already sees the scene
        // as hidden.
        hideSceneWhileLoading = true;
        StartRoutine(ShowScene(), "ShowScene");
    }

    public void PauseGame(bool canWait = false)
    {
        if (hideSceneWhileLoading)
        {
            if (canWait)
            {
                StartRoutine(PauseWhenLoaded(), "PauseWhenLoaded");
            }

            // Without canWait the request is dropped, not postponed.
            return;
        }

        ZovuDededoz.sceneSettings?.PauseGame();
    }

    private IEnumerable<RoutineWait> PauseWhenLoaded()
    {
        while (hideSceneWhileLoading)
        {
            yield return RoutineWait.EndOfFrame;
        }

        ZovuDededoz.sceneSettings?.PauseGame();
    }

    /// <summary>
    /// Ends only a pause that is still waiting; one already carried out stays.
    /// </summary>
    public void CancelPauseGame() => StopRoutine("PauseWhenLoaded");

    protected override void WhenFocusChanged(bool focused)
    {
        // Regaining focus does nothing, so the game stays paused until something else resumes it.
        if (!focused)
        {
            PauseOnLostFocus();
        }
    }

    protected override void WhenPaused(bool paused)
    {
        if (paused)
        {
            PauseOnLostFocus();
        }
    }

    private static void PauseOnLostFocus()
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        // Does nothing when the game is already paused, in a menu scene, or while the on-screen
        // keyboard is up, since that can take the focus by itself.
        if (state == null || state.gameState == GameState.Paused || ZovuDededoz.sceneSettings == null ||
            SceneSettings.IsMenuScene() || DeviceKeyboard.Visible)
        {
            return;
        }

        // Pauses by opening the "Pause" menu and not through PauseGame, so hideSceneWhileLoading
        // is not consulted here.
        PlayerMenus.GetMenuWithName("Pause")?.TurnOn(true, 0f);
    }
}
