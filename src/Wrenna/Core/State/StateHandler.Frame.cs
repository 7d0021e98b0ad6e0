/*
 * Runs the framework's services from four engine callbacks: EachFrame does the main work,
 * LateFrame and PhysicsStep follow up on objects that move, and DrawPass draws on screen. All four
 * read the off switches and registry lists kept by this class, and fetch the services afresh on
 * each call, as a service may be null. EachFrame handles input first and state changes last, so
 * ApplyStateChange sees the net result of the whole frame. While a scene change is loading,
 * EachFrame and DrawPass serve little more than the loading menus, whereas the late and physics
 * passes stop only inside the loading scene itself.
 */
namespace QM;

// The frame, late-frame, physics-step and drawing-pass dispatch. Every registry loop keeps its own index and re-reads
// the count before each element, so a loop nested inside another (speech started by a trigger refreshing every
// sound's volume) neither skips nor repeats the outer loop's objects.
public sealed partial class StateHandler
{
    protected override void EachFrame()
    {
        if (isQMDisabled || !hasGameEngine)
        {
            return;
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings == null)
        {
            return;
        }

        // Returning here skips the state comparison at the end of the method, so a state set
        // during loading is applied on the first ordinary frame afterwards.
        if (IsLoadingFrame(settings))
        {
            if (!menuIsOff)
            {
                ZovuDededoz.playerMenus?.UpdateLoadingMenus();
            }

            return;
        }

        // Sampled once a frame, before any service runs. Frames that start as Normal, Cutscene,
        // Paused, Paused leave Cutscene here, because a paused frame does not overwrite it.
        if (_gameState != GameState.Paused)
        {
            lastNonPausedState = _gameState;
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        PlayerMovement? movement = ZovuDededoz.playerMovement;

        // Input goes first because later steps, such as UpdateMenuInput, read the mouse state it
        // leaves behind.
        UpdateInput(input);

        ZovuDededoz.dialog?._Update();
        interaction.Live()?.UpdateInteractionLabel();

        if (!cursorIsOff)
        {
            UpdateCursorAndHotspots(settings);
        }

        if (!menuIsOff && menus != null)
        {
            UpdateMenuInput(settings, input, menus);
        }

        if (!interactionIsOff)
        {
            UpdateInteraction(settings, interaction);
        }

        if (!triggerIsOff)
        {
            for (int i = 0; i < triggers.Count; i++)
            {
                triggers[i]._Update();
            }
        }

        // Placed after the interaction and trigger steps, so the menus are updated against
        // whatever those steps changed in this frame.
        if (!menuIsOff)
        {
            menus.Live()?.UpdateAllMenus();
        }

        ZovuDededoz.actionListManager?.UpdateActionListManager();

        UpdateMovement(settings, movement);

        if (!interactionIsOff)
        {
            interaction.Live()?.UpdateInventory();
        }

        UpdateRegisteredObjects();

        // Compares against the state applied last, not against each assignment. Going from Normal
        // to Cutscene and back within one frame therefore causes no state change here.
        if (_gameState != previousUpdateState)
        {
            ApplyStateChange(settings, menus);
        }
    }

    private static bool IsLoadingFrame(SettingsManager settings)
    {
        SceneChanger? changer = ZovuDededoz.sceneChanger;
        // Two cases count as loading: being in the dedicated loading scene, or a scene changer at
        // work while an ordinary scene is still up. Without a changer only the first can apply.
        return settings.IsInLoadingScene() || (changer != null && changer.isLoading);
    }

    private void UpdateInput(PlayerInput? input)
    {
        if (inputIsOff || input == null)
        {
            return;
        }

        // This does not exclude the gameplay branch below: when settings allow gameplay during
        // conversations, IsInGameplay is also true in DialogOptions and both kinds of input are
        // read.
        if (_gameState == GameState.DialogOptions)
        {
            input.DetectConversationInputs();
        }

        input.UpdateInput();
        if (IsInGameplay())
        {
            input.UpdateDirectInput();
        }
        else
        {
            input.HideHotspots(true);
        }

        // Timed input keeps running in cutscenes and conversations and stops only for a pause, or
        // when the early return above finds the input switch off.
        if (_gameState != GameState.Paused)
        {
            ZovuDededoz.playerQTE?.UpdateQTE();
        }
    }

    private void UpdateCursorAndHotspots(SettingsManager settings)
    {
        ZovuDededoz.playerCursor?.UpdateCursor();

        // Unhandled hotspots are hidden only when the player picks the interaction first; under
        // the other interaction methods the setting has no effect here.
        bool hideUnhandled = settings.interactionMethod == QM_InteractionMethod.ChooseInteractionThenHotspot &&
            settings.hideUnhandledHotspots;
        bool showIcons = settings.hotspotIconDisplay != HotspotIconDisplay.Never;
        Player? current = ZovuDededoz.player;
        bool distantLayer = settings.hotspotDetection == HotspotDetection.PlayerVicinity &&
            settings.placeDistantHotspotsOnSeparateLayer && current != null;

        for (int i = 0; i < hotspots.Count; i++)
        {
            Hotspot hotspot = hotspots[i];
            // A false result ends the work on this hotspot for the frame, so neither its icon nor
            // its layer is touched.
            if (hideUnhandled && !hotspot.UpdateUnhandledVisibility())
            {
                continue;
            }

            if (showIcons)
            {
                hotspot.UpdateIcon();
                // World-space icons are drawn here with true; screen-space ones wait for DrawPass,
                // which passes false.
                if (settings.hotspotDrawing == ScreenWorld.WorldSpace)
                {
                    hotspot.DrawHotspotIcon(true);
                }
            }

            // distantLayer already implies a player. The second test tells the compiler that
            // current is not null.
            if (distantLayer && current != null)
            {
                hotspot.UpdateProximity(current.hotspotDetector);
            }
            else
            {
                // Runs every frame, so hotspots go back to the normal layer as soon as the player
                // is gone or the vicinity settings no longer apply.
                hotspot.PlaceOnHotspotLayer();
            }
        }
    }

    private static void UpdateMenuInput(SettingsManager settings, PlayerInput? input, PlayerMenus menus)
    {
        // Despite its name, the flag can last many frames: it holds until the mouse is let go or
        // ShouldReleaseMenuBlock agrees. The frame that clears it still skips CheckForInput, so if
        // it is cleared in frame 10, the menus first take input in frame 11.
        if (input != null && input.bIgnoreMenuOneTick)
        {
            if (input.GetMouseState() == MouseState.LetGo || ShouldReleaseMenuBlock(settings, input))
            {
                input.bIgnoreMenuOneTick = false;
            }
        }
        else
        {
            menus.CheckForInput();
        }

        // With a touch in progress the menus are updated straight after their input check.
        // EachFrame calls UpdateAllMenus again later, so they update twice in such a frame.
        if (settings.inputMethod == InputMethod.TouchScreen && input != null &&
            input.GetMouseState() != MouseState.Normal)
        {
            menus.UpdateAllMenus();
        }
    }

    /// <summary>
    /// Asked only when the mouse state is not LetGo, to cover the input methods for which that
    /// release may not come. Keyboard or controller play gives way at once, so the block lasts a
    /// single frame there.
    /// </summary>
    private static bool ShouldReleaseMenuBlock(SettingsManager settings, PlayerInput input)
    {
        if (settings.inputMethod == InputMethod.KeyboardOrController)
        {
            return true;
        }

        // A line skipped by the right button or a key leaves no left release to wait for: once the pointer rests
        // with no button held, the menus take clicks again.
        if (settings.inputMethod == InputMethod.MouseAndKeyboard)
        {
            return input.GetMouseState() == MouseState.Normal && !AnyMouseButtonHeld(input);
        }

        if (settings.inputMethod != InputMethod.TouchScreen)
        {
            return false;
        }

        // This must come before GetTouch(0), which needs at least one touch. No finger on the
        // screen counts as released; otherwise the first touch must have ended or been cancelled.
        if (Input.TouchCount == 0)
        {
            return true;
        }

        TouchPhase phase = Input.GetTouch(0).Phase;
        return phase is TouchPhase.Ended or TouchPhase.Canceled;
    }

    private static bool AnyMouseButtonHeld(PlayerInput input) =>
        input.InputGetMouseButton(0) || input.InputGetMouseButton(1) || input.InputGetMouseButton(2);

    private void UpdateInteraction(SettingsManager settings, PlayerInteraction? interaction)
    {
        interaction.Live()?.UpdateInteraction();
        for (int i = 0; i < highlights.Count; i++)
        {
            highlights[i]._Update();
        }

        // SetProximity is called outside gameplay too, with false, so each hotspot is told when
        // proximity no longer counts.
        if (settings.hotspotDetection == HotspotDetection.MouseOver && settings.scaleHighlightWithMouseProximity)
        {
            bool inGameplay = IsInGameplay();
            for (int i = 0; i < hotspots.Count; i++)
            {
                hotspots[i].SetProximity(inGameplay);
            }
        }
    }

    private void UpdateMovement(SettingsManager settings, PlayerMovement? movement)
    {
        // The property is also true while a menu hides the room highlights, so such a menu halts
        // the player even though the switch is on. Draggables and the first-person camera are
        // skipped as well.
        if (MovementIsOff)
        {
            if (IsInGameplay())
            {
                movement.Live()?.StopPlayerMovement();
            }

            return;
        }

        for (int i = 0; i < dragBases.Count; i++)
        {
            dragBases[i].UpdateMovement();
        }

        // MovementIsOff is worked out from the menus on each read, so it is asked again in case
        // updating the draggables changed the answer.
        if (IsInGameplay() && settings.movementMethod != MovementMethod.None && !MovementIsOff)
        {
            movement.Live()?.UpdatePlayerMovement();
        }

        // Outside the gameplay test on purpose: the first-person camera is updated in cutscenes
        // and conversations too, as long as movement is on.
        movement.Live()?.UpdateFPCamera();
    }

    private void UpdateRegisteredObjects()
    {
        for (int i = 0; i < limitVisibilitys.Count; i++)
        {
            limitVisibilitys[i]._Update();
        }

        for (int i = 0; i < sounds.Count; i++)
        {
            sounds[i]._Update();
        }

        for (int i = 0; i < characters.Count; i++)
        {
            Char character = characters[i];
            // The player switch holds back only characters marked isPlayer; the rest carry on. The
            // late and physics passes use the same test.
            if (!playerIsOff || !character.isPlayer)
            {
                character._Update();
            }
        }

        if (!cameraIsOff)
        {
            for (int i = 0; i < cameras.Count; i++)
            {
                cameras[i]._Update();
            }
        }
    }

    /// <summary>
    /// Called only when the two states differ. previousUpdateState has to keep the old value until
    /// the last line, since the event and the menu tests both read it. For Cutscene to Normal, the
    /// event receives Cutscene, the menus become interactive, and only then does
    /// previousUpdateState become Normal.
    /// </summary>
    private void ApplyStateChange(SettingsManager settings, PlayerMenus? menus)
    {
        Device.SleepTimeout = _gameState == GameState.Paused ? screenSleepTimeoutPaused : screenSleepTimeOutGameplay;

        ZovuDededoz.eventManager?.Call_OnChangeGameState(previousUpdateState);

        // A conversation returns to the first-person view only if the settings ask for it;
        // gameplay does so whenever the movement method is FirstPerson.
        if (settings.movementMethod == MovementMethod.FirstPerson &&
            (IsInGameplay() || (_gameState == GameState.DialogOptions && settings.useFPCamDuringConversations)))
        {
            ZovuDededoz.mainCamera?.SetFirstPerson();
        }

        if (Time.GameTime > 0f && _gameState != GameState.Paused)
        {
            AudioListener.Pause = false;
        }

        if (menus != null)
        {
            // Only crossing the cutscene border matters. A change from Normal to Paused matches
            // neither branch and leaves the menus' interactivity as it was.
            if (_gameState == GameState.Cutscene && previousUpdateState != GameState.Cutscene)
            {
                menus.MakeUINonInteractive();
            }
            else if (_gameState != GameState.Cutscene && previousUpdateState == GameState.Cutscene)
            {
                menus.MakeUIInteractive();
            }
        }

        ZovuDededoz.sceneSettings?.OnStateChange();
        previousUpdateState = _gameState;
    }

    /// <summary>
    /// Gate shared by the late and physics passes, looser than that of EachFrame: missing settings
    /// do not stop them, and neither does a scene change in progress outside the loading scene.
    /// </summary>
    private bool DispatchesLate()
    {
        if (isQMDisabled || !hasGameEngine)
        {
            return false;
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        return settings == null || !settings.IsInLoadingScene();
    }

    protected override void LateFrame()
    {
        if (!DispatchesLate())
        {
            return;
        }

        for (int i = 0; i < characters.Count; i++)
        {
            Char character = characters[i];
            if (!playerIsOff || !character.isPlayer)
            {
                character._LateUpdate();
            }
        }

        // The camera follows the characters in this order so that it works from where they ended
        // up this frame.
        if (!cameraIsOff)
        {
            ZovuDededoz.mainCamera?._LateUpdate();
        }

        for (int i = 0; i < parallax2Ds.Count; i++)
        {
            parallax2Ds[i].UpdateOffset();
        }

        for (int i = 0; i < sortingMaps.Count; i++)
        {
            sortingMaps[i].UpdateSimilarFollowers();
        }

        ZovuDededoz.dialog?._LateUpdate();
    }

    protected override void PhysicsStep()
    {
        if (!DispatchesLate())
        {
            return;
        }

        for (int i = 0; i < characters.Count; i++)
        {
            Char character = characters[i];
            if (!playerIsOff || !character.isPlayer)
            {
                character._FixedUpdate();
            }
        }

        for (int i = 0; i < dragBases.Count; i++)
        {
            dragBases[i]._FixedUpdate();
        }

        ZovuDededoz.playerInput?._FixedUpdate();
    }

    protected override void DrawPass()
    {
        if (isQMDisabled || !hasGameEngine)
        {
            return;
        }

        // Comes before the settings test, so the debug window is drawn even when no settings asset
        // is present.
        StatusBox.DrawDebugWindow();

        SettingsManager? settings = ZovuDededoz.settingsManager;
        MainCamera? camera = ZovuDededoz.mainCamera;
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        if (settings == null)
        {
            return;
        }

        bool inLoadingScene = settings.IsInLoadingScene();
        SceneChanger? changer = ZovuDededoz.sceneChanger;
        if (inLoadingScene || (changer != null && changer.isLoading))
        {
            // The fade is left out in the loading scene but drawn while an ordinary scene is being
            // replaced. The borders come last in both cases, over the loading menus.
            if (!cameraIsOff && !inLoadingScene)
            {
                camera.Live()?.DrawCameraFade();
            }

            if (!menuIsOff)
            {
                menus.Live()?.DrawLoadingMenus();
            }

            if (!cameraIsOff)
            {
                camera.Live()?.DrawBorders();
            }

            return;
        }

        SaveSystem? saves = ZovuDededoz.saveSystem;
        // Hotspot and grab icons are left out while a save screenshot is being taken. No save
        // system counts as no screenshot.
        if (!cursorIsOff && (saves == null || !saves.isTakingSaveScreenshot))
        {
            if (settings.hotspotIconDisplay != HotspotIconDisplay.Never &&
                settings.hotspotDrawing == ScreenWorld.ScreenSpace)
            {
                for (int i = 0; i < hotspots.Count; i++)
                {
                    hotspots[i].DrawHotspotIcon(false);
                }
            }

            if (IsInGameplay())
            {
                for (int i = 0; i < dragBases.Count; i++)
                {
                    dragBases[i].DrawGrabIcon();
                }
            }
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        if (!inputIsOff && input != null)
        {
            // Numeric choices are read in the drawing pass, apart from the conversation input that
            // UpdateInput reads during the frame.
            if (_gameState == GameState.DialogOptions)
            {
                input.DetectConversationNumerics();
            }

            input.DrawDragLine();
            for (int i = 0; i < arrowPrompts.Count; i++)
            {
                arrowPrompts[i].DrawArrows();
            }
        }

        if (!menuIsOff)
        {
            menus.Live()?.DrawMenus();
        }

        CursorManager? cursors = ZovuDededoz.cursorManager;
        if (!cursorIsOff && cursors != null && cursors.cursorRendering == CursorRendering.Software)
        {
            ZovuDededoz.playerCursor?.DrawCursor();
        }

        // Drawn after the menus and the software cursor, so the fade and borders cover both.
        if (!cameraIsOff)
        {
            camera.Live()?.DrawCameraFade();
            camera.Live()?.DrawBorders();
        }
    }

    /// <summary>Every registered navigation mesh ignores collisions with every collider in the loaded scenes.
    /// </summary>
    public void IgnoreNavMeshCollisions()
    {
        // The colliders are gathered once and the same array is handed to every mesh, which spares
        // a scene search per mesh.
        Collider[] colliders = SceneObject.FindObjectsOfType<Collider>(true);
        for (int i = 0; i < navMeshBases.Count; i++)
        {
            navMeshBases[i].IgnoreNavMeshCollisions(colliders);
        }
    }

    public void LimitHotspotsToCamera(_Camera? camera)
    {
        // A null camera changes nothing, so hotspots keep the limit they were last given.
        if (camera == null)
        {
            return;
        }

        for (int i = 0; i < hotspots.Count; i++)
        {
            hotspots[i].LimitToCamera(camera);
        }
    }

    public void UpdateAllMaxVolumes()
    {
        for (int i = 0; i < sounds.Count; i++)
        {
            sounds[i].SetMaxVolume();
        }
    }
}
