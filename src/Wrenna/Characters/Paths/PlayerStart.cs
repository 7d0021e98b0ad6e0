namespace QM;

/// <summary>A marker where the player is placed when a scene begins.</summary>
public class PlayerStart : Marker
{
    public ChooseSceneBy chooseSceneBy = ChooseSceneBy.Number;
    public int previousScene;
    public string previousSceneName = "";
    public bool fadeInOnStart;
    public float fadeSpeed = 0.5f;

    /// <summary>Places the player here, facing the start's forward axis.</summary>
    // TODO: the fade, the camera on start and the scene changer's start position join with the cameras.
    public void SetPlayerStart()
    {
        if (ZovuDededoz.settingsManager is null)
        {
            return;
        }

        Player? player = ZovuDededoz.player;
        if (player != null)
        {
            player.SetLookDirection(Transform.Forward, true);
            player.Teleport(Transform.Position, false);
            if (SceneSettings.ActInScreenSpace())
            {
                player.Transform.Position = CharScreen.GetScreenNavMesh(player.Transform.Position);
            }
        }

        EventManager? events = ZovuDededoz.eventManager;
        if (events != null && player != null)
        {
            events.Call_OnOccupyPlayerStart(player, this);
        }
    }
}
