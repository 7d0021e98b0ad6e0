namespace QM;

/// <summary>First-person movement: the free aim turns the player's body and tilts its first-person camera.</summary>
public partial class PlayerMovement
{
    public FirstPersonCamera? firstPersonCamera;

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

    /// <summary>Finds the first-person camera among the player's children; the player takes its transform.</summary>
    public Transform? AssignFPCamera()
    {
        Player? player = ZovuDededoz.player;
        if (player == null)
        {
            firstPersonCamera = null;
            return null;
        }

        FirstPersonCamera? found = player.GetComponentInChildren<FirstPersonCamera>(true);
        firstPersonCamera = found != null ? found : null;
        player.fpCam = firstPersonCamera != null ? firstPersonCamera.Transform : null;
        return player.fpCam;
    }

    public void UpdateFPCamera()
    {
        if (firstPersonCamera != null)
        {
            firstPersonCamera._UpdateFPCamera();
        }
    }

    /// <summary>Turns the player by the free aim's horizontal part and tilts the camera by its vertical part.</summary>
    public void FirstPersonControlPlayer()
    {
        Player? player = ZovuDededoz.player;
        PlayerInput? input = ZovuDededoz.playerInput;
        if (player == null || input == null)
        {
            return;
        }

        Vector2 aim = input.GetFreeAim();
        if (aim == Vector2.Zero)
        {
            return;
        }

        float spinSpeed = firstPersonCamera != null ? firstPersonCamera.sensitivity.X : 15f;
        player.SetRotation(Quaternion.AngleAxis(aim.X * spinSpeed, Vector3.Up) * player.TransformRotation);
        if (firstPersonCamera != null)
        {
            // The pointer going up looks up, which is a smaller tilt.
            firstPersonCamera.IncreasePitch(-aim.Y);
        }
    }

    protected override void WhenDestroyed() => firstPersonCamera = null;
}
