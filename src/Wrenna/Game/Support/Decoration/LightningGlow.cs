/*
 * Sets the sprite's alpha every frame from two multiplied sine waves of different speed.
 */
namespace Wrenna;

/// <summary>A glow that swells and fades irregularly, in real time.</summary>
public class LightningGlow : Component
{
    public float Faded;
    public float Full = 1f;
    public SpriteRenderer? spriteRenderer;

    protected override void WhenCreated() => spriteRenderer = GetComponent<SpriteRenderer>();

    protected override void EachFrame()
    {
        if (spriteRenderer == null)
        {
            return;
        }

        float t = Time.RealTime;
        // The product stays within -1 and 1, so s stays within 0 and 1; at t = 0 the blend is
        // 0.25.
        float s = (MathF.Sin(t) * MathF.Sin(3.14f * t) * 0.5f) + 0.5f;
        spriteRenderer.Color = new Color(1f, 1f, 1f, Mathf.Lerp(Faded, Full, s * s));
    }
}
