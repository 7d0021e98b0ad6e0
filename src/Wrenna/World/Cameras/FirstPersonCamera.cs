namespace QM;

/// <summary>The player's own eyes, as a game camera.</summary>
// TODO: tilt, head bob and the set-up after loading.
public class FirstPersonCamera : _Camera
{
    public Vector2 sensitivity = new(15f, 15f);
    public float targetTilt;
    public float actualTilt;
    private readonly LerpUtils.FloatLerp tiltLerp = new();

    public void AfterLoad()
    {
    }

    /// <summary>Sets the head's tilt to reach; at once when <paramref name="isInstant"/>.</summary>
    public void SetPitch(float angle, bool isInstant)
    {
        targetTilt = angle;
        if (isInstant)
        {
            actualTilt = angle;
        }
    }

    /// <summary>Tilts the head at once by the vertical sensitivity times the increase (first-person control).</summary>
    public void IncreasePitch(float increase)
    {
        actualTilt += sensitivity.Y * increase;
        targetTilt = actualTilt;
    }

    /// <summary>Each frame of first-person movement: the tilt eases towards the one asked for.</summary>
    public void _UpdateFPCamera()
    {
        if (actualTilt != targetTilt)
        {
            Player? player = ZovuDededoz.player;
            actualTilt = tiltLerp.Update(actualTilt, targetTilt, player != null ? player.turnSpeed : 7f);
        }
    }

    public bool IsTilting() => actualTilt != 0f;

    public float GetTilt() => actualTilt;
}
