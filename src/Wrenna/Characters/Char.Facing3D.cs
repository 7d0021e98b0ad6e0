namespace QM;

/// <summary>How a character's sprite child faces the camera in a 3D scene.</summary>
public enum RotateSprite3D
{
    CameraFacingDirection = 0,
    RelativePositionToCamera = 1,
    FullCameraRotation = 2,
}

// The sprite child's facing in 3D scenes, the sound child, the live speech line and the head's look-at point.
public abstract partial class Char
{
    public RotateSprite3D rotateSprite3D = RotateSprite3D.CameraFacingDirection;
    public Transform? soundChild;
    public float headIKTurnFactor = 1f;
    public float bodyIKTurnFactor;
    public float eyesIKTurnFactor = 1f;

    // The sound child's audio source, when it has one, becomes the character's own.
    private void AdoptSoundChild()
    {
        if (soundChild != null && soundChild.SceneObject.GetComponent<AudioSource>().Live() is { } source)
        {
            audioSource = source;
        }
    }

    /// <summary>Turns the sprite child toward the camera in a scene that is neither 2D nor top-down.</summary>
    private void FaceSpriteChildToCamera()
    {
        MainCamera? camera = ZovuDededoz.mainCamera;
        if (spriteChild == null || camera == null)
        {
            return;
        }

        Transform view = camera.Transform;
        switch (rotateSprite3D)
        {
            case RotateSprite3D.CameraFacingDirection:
                Vector3 angles = view.EulerAngles;
                spriteChild.Rotation = Quaternion.Euler(angles.X, angles.Y, spriteChild.EulerAngles.Z);
                break;
            case RotateSprite3D.FullCameraRotation:
                spriteChild.Rotation = view.Rotation;
                break;
            case RotateSprite3D.RelativePositionToCamera:
                Vector3 away = spriteChild.Position - view.Position;
                if (away.SqrMagnitude > 0f)
                {
                    spriteChild.Rotation = Quaternion.LookRotation(away, Vector3.Up);
                }

                break;
        }
    }

    /// <summary>The first live speech line this character speaks, or none.</summary>
    public Speech? GetCurrentSpeech() =>
        ZovuDededoz.dialog is { } dialog && dialog != null
            ? dialog.speechList.FirstOrDefault(s => s.GetSpeakingCharacter() == this)
            : null;

    /// <summary>
    /// Where the head looks while it turns by inverse kinematics: one unit ahead of the head, turned sideways by the
    /// yaw and raised by the sine of the pitch.
    /// </summary>
    public Vector3 CalculateIKHeadTurnPosition()
    {
        Vector3 ahead = Quaternion.AngleAxis(actualHeadAngles.X, Vector3.Up) * TransformForward;
        return GetHeadPosition() + ahead.Normalized + (Vector3.Up * MathF.Asin(Math.Clamp(actualHeadAngles.Y *
            MathF.PI / 180f, -1f, 1f)));
    }

    /// <summary>The head's look-at step, after its angles have eased: with a head target, the animator looks at
    /// <see cref="CalculateIKHeadTurnPosition"/> with the character's weights.</summary>
    public void ApplyIKHeadTurn()
    {
        if (!ikHeadTurning || GetAnimator().Live() is not { } animator || animator == null)
        {
            return;
        }

        if (headTurnWeight > 0f && headTurnTarget != null)
        {
            animator.SetLookAtPosition(CalculateIKHeadTurnPosition());
        }

        animator.SetLookAtWeight(headTurnWeight, bodyIKTurnFactor, headIKTurnFactor, eyesIKTurnFactor);
    }
}
