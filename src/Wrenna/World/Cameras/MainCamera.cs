/*
 * Copies the attached game camera's view onto the render camera late in each frame. SetGameCamera
 * is the entry point: with no time it snaps through SnapToAttached, and with a time it only
 * records the start view and timer, which _LateUpdate then advances through
 * UpdateCameraTransition. currentFrameCameraData holds the latest view and links these steps, as a
 * new switch blends from it. OnAwake sets the tag and viewport, OnStart uncovers the scene, and
 * the remaining methods answer queries or switch the camera, listener and background layer.
 */
namespace QM;

/// <summary>
/// The scene's one rendering camera. It is attached to one game camera at a time and copies that camera's view late
/// in each frame, blending two views during a timed switch and adding shake on top. It also owns the screen fade,
/// the reveal of a new scene and the pause on losing focus.
/// </summary>
public partial class MainCamera : Component
{
    public _Camera? attachedCamera;
    /// <summary>
    /// The latest camera attached during gameplay; lastNavCamera2 is the one before it. Cameras
    /// attached outside gameplay don't enter this pair through _LateUpdate.
    /// </summary>
    public _Camera? lastNavCamera;
    public _Camera? lastNavCamera2;
    /// <summary>
    /// Set only for a timed switch between two different cameras, and cleared when the view snaps.
    /// </summary>
    public _Camera? transitionFromCamera;
    public _Camera? previousAttachedCamera;
    public MainCameraMode mainCameraMode = MainCameraMode.NormalSnap;
    public MoveMethod moveMethod = MoveMethod.Linear;
    public float transitionDuration;
    /// <summary>
    /// Counts down from transitionDuration to 0, so their quotient is the part of the blend still
    /// to come.
    /// </summary>
    public float transitionTimer;
    public AnimationCurve? timeCurve;
    public bool retainPreviousSpeed;
    /// <summary>
    /// The view worked out most recently, mixed or not. During a sequencer override it is still
    /// updated but not applied.
    /// </summary>
    public GameCameraData? currentFrameCameraData;
    /// <summary>
    /// The view a blend starts from, fixed at the switch unless retainPreviousSpeed renews it each
    /// frame.
    /// </summary>
    public GameCameraData? oldCameraData;
    public Vector2 perspectiveOffset;
    public float focalDistance = 10f;
    /// <summary>
    /// Cache behind the Camera property; it stays null until the first successful lookup.
    /// </summary>
    private Camera? ownCamera;
    private AudioListener? _audioListener;
    public MainCameraForwardDirection forwardDirection = MainCameraForwardDirection.MainCameraComponent;
    public Texture2D? fadeTexture;
    public Texture2D? currentFadeTexture;
    public RenderTexture? transitionOverlayRenderTexture;
    public bool isCrossfading;
    public Texture2D? crossfadeTexture;
    public bool hideSceneWhileLoading;
    private ImageFader? ScreenFaderUnsafe;
    /// <summary>
    /// Static, so it outlives the scene's camera: only the first OnStart that gets past the
    /// pause-menu check takes the no-fade path.
    /// </summary>
    public static bool gameJustStarted = true;
    public float shakeStartTime;
    public float shakeDuration;
    public float shakeStartIntensity;
    public float shakeIntensity;
    public CameraShakeEffect shakeEffect = CameraShakeEffect.Translate;
    public Vector3 shakePosition;
    public Vector3 shakeRotation;
    public bool timelineOverride;

    public void OnAwake(bool hideWhileLoading = true)
    {
        Initialise(null);
        SceneObject.Tag = Tags.mainCamera;
        if (hideWhileLoading)
        {
            hideSceneWhileLoading = true;
        }

        Transform? parent = Transform.Parent;
        if (parent != null && parent.SceneObject.Name != "Cameras")
        {
            QMDebug.LogWarning("Note: The MainCamera is parented to an unknown object. Be careful when moving the " +
                "parent, as it may cause mis-alignment when the MainCamera is attached to a GameCamera.", this);
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings != null && settings.forceAspectRatio)
        {
            settings.landscapeModeOnly = false;
            // The viewport isn't updated every frame, so a forced ratio has to be applied once at
            // the start.
            SetCameraRect();
        }
    }

    public void OnStart()
    {
        SceneChanger? changer = ZovuDededoz.sceneChanger;
        if (changer != null)
        {
            AssignFadeTexture(changer.GetAndResetTransitionTexture());
        }

        PlayerMenus? menus = ZovuDededoz.playerMenus;
        if (menus != null && menus.ArePauseMenusOn(null))
        {
            // A menu that pauses the game is already open, so the scene is uncovered at once
            // instead of by the delayed routine.
            hideSceneWhileLoading = false;
            return;
        }

        ZovuDededoz.mainCamera?.ShowCurrentFade();
        if (gameJustStarted)
        {
            gameJustStarted = false;
            StartRoutine(FirstShow(), nameof(FirstShow));
        }
        else
        {
            StartRoutine(ShowScene(), "ShowScene");
        }
    }

    private IEnumerable<RoutineWait> ShowScene()
    {
        yield return RoutineWait.Seconds(0.1f);
        hideSceneWhileLoading = false;
    }

    // The first scene of a run shows itself without a fade; later ones stay covered until faded in.
    private IEnumerable<RoutineWait> FirstShow()
    {
        // Waits for the scene to be uncovered before hiding the fader; the other way round, the
        // fader would go while the scene is still marked as hidden.
        yield return RoutineWait.For(StartRoutine(ShowScene(), "ShowScene"));
        ScreenFader.Live()?.HideInstant();
    }

    public void Initialise(Texture2D? texture)
    {
        if (texture != null)
        {
            fadeTexture = texture;
        }
    }

    /// <summary>Attaches a game camera, at once or blending over a time.</summary>
    public void SetGameCamera(_Camera? newCamera, float transitionTime = 0f, MoveMethod _moveMethod = MoveMethod.Linear,
        AnimationCurve? _animationCurve = null, bool _retainPreviousSpeed = false, bool snapCamera = true)
    {
        // Null is ignored, so the attached camera and any running transition carry on.
        if (newCamera == null)
        {
            return;
        }

        // Raised before the fields change, so both the outgoing and the incoming camera can be
        // passed on. The time given is the requested one, even if it is set to 0 just below.
        ZovuDededoz.eventManager?.Call_OnSwitchCamera(attachedCamera, newCamera, transitionTime);

        if (attachedCamera is GameCamera25D)
        {
            // Between two 2.5D cameras the background stays in place, because the new one
            // activates its own further down.
            if (newCamera is not GameCamera25D)
            {
                RemoveBackground();
            }

            // Leaving a 2.5D camera is an instant cut, whatever time was asked for.
            transitionTime = 0f;
        }

        previousAttachedCamera = attachedCamera;
        // In the middle of a transition this is the mixed view, so a new switch starts from what
        // is on screen and doesn't jump.
        oldCameraData = currentFrameCameraData ?? new GameCameraData(this);
        // Refused while another blend is running: following the previous camera would then replace
        // the mixed start view and cause a jump.
        retainPreviousSpeed = mainCameraMode == MainCameraMode.NormalSnap && _retainPreviousSpeed;
        Camera.Live()?.ResetProjectionMatrix();
        transitionFromCamera = transitionTime > 0f && newCamera != attachedCamera ? attachedCamera : null;
        attachedCamera = newCamera;

        Camera? render = Camera;
        Camera? newRender = newCamera.GetComponent<Camera>().Live() ?? newCamera.GetComponentInChildren<Camera>(true);
        if (render != null && newRender != null)
        {
            // Clip planes aren't part of ApplyCameraData, so they are copied here once per switch
            // and change at the start of a blend.
            render.FarClipPlane = newRender.FarClipPlane;
            render.NearClipPlane = newRender.NearClipPlane;
        }

        if (newCamera is GameCamera25D camera25D)
        {
            camera25D.SetActiveBackground();
        }

        if (render != null)
        {
            bool orthographic = newCamera is GameCamera2D || (newRender != null && newRender.Orthographic);
            render.TransparencySortMode = orthographic ? TransparencySortMode.Orthographic : TransparencySortMode.Perspective;
        }

        ZovuDededoz.stateHandler?.LimitHotspotsToCamera(newCamera);

        if (transitionTime > 0f)
        {
            moveMethod = _moveMethod;
            mainCameraMode = MainCameraMode.NormalTransition;
            StopCrossfade();
            transitionDuration = transitionTimer = transitionTime;
            // The curve is kept only for the method that uses it, so one from an earlier switch
            // can't linger.
            timeCurve = _moveMethod == MoveMethod.CustomCurve ? _animationCurve : null;
            return;
        }

        if (attachedCamera != null)
        {
            if (snapCamera)
            {
                // Has to come before SnapToAttached, which copies the camera's transform as it
                // stands.
                attachedCamera.MoveCameraInstant();
            }

            SnapToAttached();
        }
    }

    /// <summary>Ends any transition and shows the attached camera's view at once.</summary>
    public void SnapToAttached()
    {
        // An attached camera without a render camera can't be snapped to; nothing changes, not
        // even a running transition.
        if (attachedCamera == null || attachedCamera.Camera == null)
        {
            return;
        }

        mainCameraMode = MainCameraMode.NormalSnap;
        transitionDuration = transitionTimer = 0f;
        transitionFromCamera = null;
        // Compared before the view is applied, as the two rotations would match afterwards.
        bool rotationDiffers = Transform.Rotation != attachedCamera.Transform.Rotation;
        currentFrameCameraData = new GameCameraData(attachedCamera);
        ApplyCameraData(currentFrameCameraData);

        SettingsManager? settings = ZovuDededoz.settingsManager;
        StateHandler? state = ZovuDededoz.stateHandler;
        PlayerInput? input = ZovuDededoz.playerInput;
        Player? player = ZovuDededoz.player;
        if (rotationDiffers && !SceneSettings.IsStagio2D() && state != null && state.IsInGameplay() &&
            settings != null && settings.movementMethod == MovementMethod.Direct &&
            settings.directMovementType == DirectMovementType.RelativeToCamera && input != null && player != null &&
            !player.IsLockedToPath())
        {
            // Reached only when the view's rotation has jumped while the player is steering
            // relative to the camera, and not on a locked path.
            input.cameraLockSnap = true;
        }
    }

    public void SetFirstPerson()
    {
        Player? player = ZovuDededoz.player;
        if (player == null)
        {
            QMDebug.LogWarning("Cannot set first-person camera because no Player can be found!");
            return;
        }

        FirstPersonCamera? firstPerson = player.GetComponentInChildren<FirstPersonCamera>();
        if (firstPerson != null)
        {
            SetGameCamera(firstPerson, 0f, MoveMethod.Linear, null, false, true);
        }

        UpdateLastGameplayCameras();
    }

    /// <summary>
    /// Shifts the pair only when the camera has changed, since this is called on each gameplay
    /// frame. Going from A to B leaves B as the last and A as the one before.
    /// </summary>
    private void UpdateLastGameplayCameras()
    {
        if (lastNavCamera != attachedCamera)
        {
            lastNavCamera2 = lastNavCamera;
        }

        lastNavCamera = attachedCamera;
    }

    public _Camera? GetLastGameplayCamera()
    {
        if (lastNavCamera == null)
        {
            QMDebug.LogWarning("Could not get the last gameplay camera - was it previously set?");
            return null;
        }

        // While the last gameplay camera is still attached, the one before it is returned. With
        // history A then B, this gives A while B is attached, and B while a cutscene camera is.
        if (lastNavCamera2 != null && attachedCamera == lastNavCamera)
        {
            return lastNavCamera2;
        }

        return lastNavCamera;
    }

    public _Camera? GetTransitionFromCamera() =>
        mainCameraMode == MainCameraMode.NormalTransition ? transitionFromCamera : null;

    /// <summary>
    /// Changes only the mode and leaves the timer, so the next _LateUpdate shows the attached
    /// camera's full view.
    /// </summary>
    public void ResetMoving() => mainCameraMode = MainCameraMode.NormalSnap;

    /// <summary>The late step of the frame: follow or blend into the attached camera's view, then shake.</summary>
    public void _LateUpdate()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings != null && settings.IsInLoadingScene())
        {
            return;
        }

        StateHandler? state = ZovuDededoz.stateHandler;
        if (state != null && state.IsInGameplay() && attachedCamera != null)
        {
            UpdateLastGameplayCameras();
        }

        if (attachedCamera != null && attachedCamera is not GameCamera25D)
        {
            if (mainCameraMode == MainCameraMode.NormalTransition)
            {
                UpdateCameraTransition();
            }
            else
            {
                currentFrameCameraData = new GameCameraData(attachedCamera);
            }

            if (!timelineOverride && currentFrameCameraData != null)
            {
                ApplyCameraData(currentFrameCameraData);
            }
        }
        else if (attachedCamera != null)
        {
            Transform.Position = attachedCamera.Transform.Position;
            Transform.Rotation = attachedCamera.Transform.Rotation;
            perspectiveOffset = attachedCamera.GetPerspectiveOffset();
            currentFrameCameraData = new GameCameraData(this);
        }

        // A paused game still gets its view applied above; only the shake is held back.
        if (state != null && state.gameState == GameState.Paused)
        {
            return;
        }

        UpdateShake();
    }

    private void UpdateCameraTransition()
    {
        if (transitionTimer <= 0f || attachedCamera == null)
        {
            return;
        }

        transitionTimer -= Time.DeltaTime;
        if (transitionTimer <= 0f)
        {
            // This frame shows the last mixed view once more; the next follows the new camera.
            mainCameraMode = MainCameraMode.NormalSnap;
            transitionDuration = transitionTimer = 0f;
            return;
        }

        // With a duration of 2 seconds and 0.5 left, this is 0.25, so 0.75 goes into the easing
        // below.
        float remaining = transitionTimer / transitionDuration;
        if (retainPreviousSpeed && previousAttachedCamera != null)
        {
            // Reads the previous camera afresh, so that its movement carries on during the blend
            // instead of freezing at the switch.
            oldCameraData = new GameCameraData(previousAttachedCamera);
        }

        var newData = new GameCameraData(attachedCamera);
        float weight = DevIver.Interpolate(1f - remaining, moveMethod, timeCurve);
        currentFrameCameraData = (oldCameraData ?? newData).CreateMix(newData, weight, moveMethod == MoveMethod.Curved);
    }

    /// <summary>The render camera on this object or among its children.</summary>
    public Camera? Camera
    {
        get
        {
            if (ownCamera != null)
            {
                return ownCamera;
            }

            // Prefers a camera on this object over one on a child. A failed lookup isn't cached,
            // so each later access searches and logs again.
            ownCamera = GetComponent<Camera>().Live() ?? GetComponentInChildren<Camera>(true);
            if (ownCamera == null)
            {
                QMDebug.LogError("The MainCamera script requires a Camera component.", this);
            }

            return ownCamera;
        }
    }

    public AudioListener? AudioListener
    {
        get
        {
            if (_audioListener != null)
            {
                return _audioListener;
            }

            _audioListener = GetComponent<AudioListener>();
            // Reads the cached field and not the property, so the camera's object is searched only
            // if the camera has been found before.
            if (_audioListener == null && ownCamera != null)
            {
                _audioListener = ownCamera.GetComponent<AudioListener>();
            }

            if (_audioListener == null)
            {
                QMDebug.LogWarning("No AudioListener found on the MainCamera!", this);
            }

            return _audioListener;
        }
    }

    public void ResetProjection()
    {
        perspectiveOffset = Vector2.Zero;
        Camera.Live()?.ResetProjectionMatrix();
    }

    public bool AllowProjectionShifting(Camera? camera) => false;

    /// <summary>
    /// Forward direction with its height removed and its length not restored: looking 60 degrees
    /// down gives a length of 0.5, and straight down gives zero. Callers that need a unit vector
    /// must normalise it.
    /// </summary>
    public Vector3 ForwardVector()
    {
        Transform t = forwardDirection == MainCameraForwardDirection.CameraComponent && Camera != null
            ? Camera.Transform
            : Transform;
        Vector3 forward = t.Forward;
        forward.Y = 0f;
        return forward;
    }

    public Vector3 RightVector()
    {
        Transform t = forwardDirection == MainCameraForwardDirection.CameraComponent && Camera != null
            ? Camera.Transform
            : Transform;
        return t.Right;
    }

    public bool IsOrthographic() => ownCamera != null ? ownCamera.Orthographic : Camera != null && Camera.Orthographic;

    /// <summary>
    /// Switches only a listener on this very object, unlike SetAudioState, which also reaches one
    /// on the render camera's object.
    /// </summary>
    public void Enable()
    {
        if (Camera.Live() is { } render)
        {
            render.Enabled = true;
        }

        if (GetComponent<AudioListener>().Live() is { } listener)
        {
            listener.Enabled = true;
        }
    }

    public void Disable()
    {
        if (Camera.Live() is { } render)
        {
            render.Enabled = false;
        }

        if (GetComponent<AudioListener>().Live() is { } listener)
        {
            listener.Enabled = false;
        }
    }

    public bool IsEnabled() => Camera != null && Camera.Enabled;

    /// <summary>The main camera's line of the debug window; none while it follows no camera.</summary>
    public string? StatusLine()
    {
        if (!IsEnabled())
        {
            return "MainCamera: Disabled";
        }

        if (timelineOverride)
        {
            return "Current camera: Set by Timeline";
        }

        return attachedCamera != null ? "Current camera: " + attachedCamera.SceneObject.Name : null;
    }

    /// <summary>Draws <see cref="StatusLine"/> in the debug window: the attached camera as a button, which does
    /// nothing while playing.</summary>
    public void DrawStatus()
    {
        string? line = StatusLine();
        if (line == null)
        {
            return;
        }

        if (!timelineOverride && attachedCamera != null && IsEnabled())
        {
            Flow.Button(line);
        }
        else
        {
            Flow.Label(line);
        }
    }

    public float GetFocalDistance() => focalDistance;

    public Vector2 GetPerspectiveOffset() => perspectiveOffset;

    public void SetCameraTag(string tag)
    {
        if (Camera.Live() is { } render)
        {
            render.SceneObject.Tag = tag;
        }
    }

    public void SetAudioState(bool state)
    {
        if (AudioListener.Live() is { } listener)
        {
            listener.Enabled = state;
        }
    }

    /// <summary>
    /// Clears only depth, so a picture drawn earlier by a background camera stays visible behind
    /// the scene, and stops this camera from drawing the background layer itself.
    /// </summary>
    public void PrepareForBackground()
    {
        if (Camera.Live() is not { } render)
        {
            return;
        }

        render.ClearFlags = CameraClearFlags.Depth;
        RemoveBackgroundLayer(render);
    }

    /// <summary>
    /// Returns to clearing with the skybox. The background layer stays out of the culling mask here
    /// as well.
    /// </summary>
    public void RemoveBackground()
    {
        if (Camera.Live() is not { } render)
        {
            return;
        }

        render.ClearFlags = CameraClearFlags.Skybox;
        RemoveBackgroundLayer(render);
    }

    private static void RemoveBackgroundLayer(Camera render)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        int layer = settings != null ? LayerMask.NameToLayer(settings.backgroundImageLayer) : -1;
        // A negative layer means no settings or an unknown layer name. The check matters because
        // shifting by -1 in C# gives bit 31 and would hide an unrelated layer. For layer 8, bit
        // 256 is cleared.
        if (layer >= 0)
        {
            render.CullingMask &= ~(1 << layer);
        }
    }

    protected override void WhenDestroyed() => crossfadeTexture = null;
}
