namespace QM;

/// <summary>The player's own eyes, as a game camera.</summary>
// TODO: tilt, head bob and the set-up after loading.
public class FirstPersonCamera : _Camera
{
    public void AfterLoad()
    {
    }
}
