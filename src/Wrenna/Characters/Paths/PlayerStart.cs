/*
 * Places the player and sets up the main camera when a scene begins at this marker. SetPlayerStart
 * needs a main camera and the settings manager, while a missing player just skips the placement
 * and the event. It turns and teleports the player, chooses the camera, then raises the event, so
 * listeners find both already in place.
 */
namespace QM;

/// <summary>A marker where the player is placed when a scene begins.</summary>
public class PlayerStart : Marker
{
    public ChooseSceneBy chooseSceneBy = ChooseSceneBy.Number;
    public int previousScene;
    public string previousSceneName = "";
    public bool fadeInOnStart;
    public float fadeSpeed = 0.5f;

    public _Camera? cameraOnStart;

    /// <summary>Places the player here, facing the start's forward axis, fades in when asked, and gives the main
    /// camera the start's camera.</summary>
    public void SetPlayerStart()
    {
        MainCamera? mainCamera = ZovuDededoz.mainCamera;
        if (mainCamera == null)
        {
            return;
        }

        if (fadeInOnStart)
        {
            mainCamera.FadeIn(fadeSpeed, true, false, false);
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings is null)
        {
            return;
        }

        Player? player = ZovuDededoz.player;
        if (player != null)
        {
            player.SetLookDirection(Transform.Forward, true);
            // The scene changer, when there is one, may replace the marker's position with
            // another.
            Vector3 position = ZovuDededoz.sceneChanger is { } changer && changer != null
                ? changer.GetStartPosition(Transform.Position)
                : Transform.Position;
            player.Teleport(position, false);
            if (SceneSettings.ActInScreenSpace())
            {
                player.Transform.Position = DevIver.GetScreenNavMesh(player.Transform.Position);
            }
        }

        // First-person movement takes precedence, so the start's own camera is not applied in that
        // case.
        if (settings.movementMethod == MovementMethod.FirstPerson)
        {
            mainCamera.SetFirstPerson();
        }
        else if (cameraOnStart != null)
        {
            SetCameraOnStart();
        }
        else if (!settings.IsInFirstPerson())
        {
            QMDebug.LogWarning("PlayerStart '" + SceneObject.Name + "' has no Camera On Start", this);
            PlayerStart? fallback = ZovuDededoz.sceneSettings is { } scene && scene != null
                ? scene.defaultPlayerStart : null;
            // Only the camera is borrowed from the default start; the player stays where this one
            // put it. A start that is itself the default has nothing further to fall back on.
            if (fallback != null && fallback != this)
            {
                fallback.SetCameraOnStart();
            }
        }

        EventManager? events = ZovuDededoz.eventManager;
        if (events != null && player != null)
        {
            events.Call_OnOccupyPlayerStart(player, this);
        }
    }

    /// <summary>Makes <see cref="cameraOnStart"/> the main camera's camera at once, snapped into place.</summary>
    public void SetCameraOnStart()
    {
        // Public so that another start can borrow this camera without moving the player here.
        MainCamera? mainCamera = ZovuDededoz.mainCamera;
        if (cameraOnStart == null || mainCamera == null)
        {
            return;
        }

        mainCamera.SetGameCamera(cameraOnStart, 0f, MoveMethod.Linear, null, false, true);
        mainCamera.lastNavCamera = cameraOnStart;
        // The camera is moved to its place between the two calls, so the second hands the main
        // camera over with the game camera already in its final position.
        cameraOnStart.MoveCameraInstant();
        mainCamera.SetGameCamera(cameraOnStart, 0f, MoveMethod.Linear, null, false, true);
    }
}
