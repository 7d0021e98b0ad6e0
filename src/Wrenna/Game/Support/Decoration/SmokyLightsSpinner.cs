namespace Wrenna;

/// <summary>Lights that circle their centre once in 5 seconds, evenly spaced, on a radius that pulses.</summary>
public class SmokyLightsSpinner : Component
{
    public const float DegreesPerSecond = 72f;
    public const float FullSpinTime = 5f;
    public const float PulseSpeed = 2.8f;
    public const float MinRadius = 1f;
    public const float MaxRadius = 1.4f;

    public List<Transform> children = [];

    protected override void WhenStarted() =>
        children = [.. GetComponentsInChildren<SpriteAnimation>().Select(a => a.Transform)];

    protected override void EachFrame()
    {
        int n = children.Count;
        if (n == 0)
        {
            return;
        }

        float t = Time.GameTime;
        float radius = 1.2f + (0.19999993f * MathF.Sin(PulseSpeed * t));
        for (int i = 0; i < n; i++)
        {
            // The spacing is in whole degrees, as the lights were laid out.
            float angle = -((DegreesPerSecond * t) + ((360 / n) * i));
            Vector3 offset = Quaternion.Euler(0f, 0f, angle) * Vector3.Up * radius;
            children[i].Position = Transform.Position + offset;
        }
    }
}
