namespace QM;

/// <summary>The first-person camera that first-person movement turns and pitches.</summary>
public partial class PlayerMovement
{
    public Transform? firstPersonCamera;

    public void OnStart()
    {
        AssignFPCamera();
        SettingsManager? settings = Settings;
        if (settings != null && settings.movementMethod == MovementMethod.FirstPerson && firstPersonCamera == null)
        {
            QMDebug.LogWarning("Could not find a FirstPersonCamera script on the Player - one is necessary for " +
                "first-person movement.");
        }
    }

    /// <summary>The player's first-person camera, or none.</summary>
    // TODO: the characters' first-person camera component; until it exists the player's own camera transform is used.
    public Transform? AssignFPCamera()
    {
        Player? player = ZovuDededoz.player;
        firstPersonCamera = player != null ? player.fpCam : null;
        return firstPersonCamera;
    }

    public void UpdateFPCamera()
    {
        // TODO: pitch the first-person camera once the characters' first-person camera exists.
    }

    protected override void WhenDestroyed() => firstPersonCamera = null;
}
