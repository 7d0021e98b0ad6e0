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

    /// <summary>The first-person camera among the player's children, else the player's own camera transform, or
    /// none.</summary>
    public Transform? AssignFPCamera()
    {
        Player? player = ZovuDededoz.player;
        FirstPersonCamera? camera = player != null ? player.GetComponentInChildren<FirstPersonCamera>() : null;
        firstPersonCamera = camera != null ? camera.Transform : player != null ? player.fpCam : null;
        return firstPersonCamera;
    }

    /// <summary>Eases the first-person camera's tilt and bobs it, when there is one.</summary>
    public void UpdateFPCamera()
    {
        FirstPersonCamera? camera = firstPersonCamera != null ? firstPersonCamera.GetComponent<FirstPersonCamera>() : null;
        if (camera != null)
        {
            camera._UpdateFPCamera();
        }
    }

    protected override void WhenDestroyed() => firstPersonCamera = null;
}
