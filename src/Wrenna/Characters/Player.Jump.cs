namespace QM;

// Jumping, the first-person head tilt, and the checks the player makes of itself when it is created.
public partial class Player
{
    /// <summary>Whether the interaction service is walking the player to a hotspot.</summary>
    public bool IsMovingToHotspot() =>
        ZovuDededoz.playerInteraction is { } interaction && interaction != null &&
        interaction.GetHotspotMovingTo() != null;

    /// <summary>Jumps when standing on the ground off any path; false when it cannot.</summary>
    public bool Jump()
    {
        if (isJumping)
        {
            return false;
        }

        if (!IsGrounded(false) || activePath != null)
        {
            if (GetComponent<Collider>() == null)
            {
                QMDebug.LogWarning(SceneObject.Name + " has no Collider component", this);
            }

            return false;
        }

        Rigidbody? body = GetComponent<Rigidbody>();
        if (body != null && !body.IsKinematic)
        {
            if (useRigidbodyForMovement)
            {
                prepareToJump = true;
            }
            else
            {
                body.Velocity = Vector3.Up * (ZovuDededoz.settingsManager?.jumpSpeed ?? 0f);
            }

            isJumping = true;
            if (ignoreGravity)
            {
                QMDebug.LogWarning(SceneObject.Name + " is jumping - but 'Ignore gravity?' is enabled in the Player " +
                    "Inspector. Is this correct?", this);
            }

            return true;
        }

        if (motionControl != MotionControl.Automatic)
        {
            return false;
        }

        QMDebug.LogWarning(body != null
            ? "Player cannot jump without a non-kinematic Rigidbody component."
            : "Player cannot jump without a Rigidbody component.", this);
        return false;
    }

    // The "Jump" button, pressed this frame during gameplay, makes the player jump.
    private bool JumpFromInput()
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        StateHandler? state = ZovuDededoz.stateHandler;
        if (input == null || state == null || !state.IsInGameplay() || motionControl != MotionControl.Automatic ||
            state.movementIsOff || input.IsJumpLocked() || !input.InputGetButtonDown("Jump"))
        {
            return false;
        }

        return Jump();
    }

    // A hotspot detector must turn with the sprite, not sit on a flat 2D root.
    private void CheckHotspotDetector()
    {
        if (hotspotDetector == null || animEngine is not { isSpriteBased: true } || turn2DCharactersIn3DSpace ||
            ZovuDededoz.settingsManager is not { hotspotDetection: HotspotDetection.PlayerVicinity } ||
            (spriteChild != null && hotspotDetector.Transform == spriteChild))
        {
            return;
        }

        if (hotspotDetector.SceneObject == SceneObject)
        {
            QMDebug.LogWarning("The Player '" + SceneObject.Name + "' has a Hotspot Detector assigned, but it is on " +
                "the root.  Either parent it to the 'sprite child' instead, or check 'Turn root object in 3D space?' " +
                "in the Player Inspector.", this);
        }
        else if (hotspotDetector.Transform.Parent == Transform)
        {
            QMDebug.LogWarning("The Player '" + SceneObject.Name + "' has a Hotspot Detector assigned, but it is a " +
                "direct child of a 2D root.  Either parent it to the 'sprite child' instead, or check 'Turn root " +
                "object in 3D space?' in the Player Inspector.", this);
        }
    }

    /// <summary>Whether the first-person camera's head is tilted.</summary>
    public bool IsTilting() => FirstPersonCam().Live() is { } camera && camera.IsTilting();

    /// <summary>The first-person camera's head tilt in degrees, 0 without one.</summary>
    public float GetTilt() => FirstPersonCam().Live() is { } camera ? camera.GetTilt() : 0f;

    /// <summary>Tilts the first-person head to look at a point.</summary>
    public void SetTilt(Vector3 lookAtPosition, bool isInstant)
    {
        if (fpCam == null || FirstPersonCam().Live() is not { } camera)
        {
            return;
        }

        float pitch;
        if (isInstant)
        {
            Vector3 direction = (lookAtPosition - fpCam.Position).Normalized;
            pitch = -MathF.Asin(Math.Clamp(direction.Y, -1f, 1f)) * (180f / MathF.PI);
        }
        else
        {
            Quaternion before = fpCam.Rotation;
            fpCam.LookAt(lookAtPosition);
            pitch = fpCam.LocalEulerAngles.X;
            if (pitch > 180f)
            {
                pitch -= 360f;
            }

            fpCam.Rotation = before;
        }

        camera.SetPitch(pitch, isInstant);
    }

    /// <summary>Tilts the first-person head to a pitch in degrees.</summary>
    public void SetTilt(float pitchAngle, bool isInstant) => FirstPersonCam().Live()?.SetPitch(pitchAngle, isInstant);

    private FirstPersonCamera? FirstPersonCam() =>
        fpCam != null && fpCam.SceneObject.GetComponent<FirstPersonCamera>().Live() is { } camera
            ? camera : null;
}
