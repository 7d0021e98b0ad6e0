namespace QM;

/// <summary>The player's own eyes, as a game camera.</summary>
// TODO: tilt, head bob and the set-up after loading.
public class FirstPersonCamera : _Camera
{
    public float targetTilt;
    public float actualTilt;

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

    public bool IsTilting() => actualTilt != 0f;

    public float GetTilt() => actualTilt;
}
