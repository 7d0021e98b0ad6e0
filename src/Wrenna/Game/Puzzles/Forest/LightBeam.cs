/*
 * Swings the sprite's alpha along a sine wave: WhenStarted picks a random phase and speed so that
 * beams fall out of step, and EachFrame recomputes the alpha from game time.
 */
namespace Wrenna;

/// <summary>A beam of light through the forest's trees that flickers softly.</summary>
public sealed class LightBeam : Component
{
    public QM_Direction Edge = QM_Direction.Up;
    public float FadeCycleTime = 4f;
    public float FadeStrength = 0.1f;

    public SpriteRenderer? sprite;
    public float initialAlpha;
    public float offset;
    public float speedVariation;

    protected override void WhenStarted()
    {
        sprite = GetComponent<SpriteRenderer>();
        // The middle of the swing, one FadeStrength below the authored alpha, so the peak equals
        // it: alpha 1 and strength 0.1 swing between 0.8 and 1.
        initialAlpha = (sprite == null ? 1f : sprite.Color.A) - FadeStrength;
        offset = Rng.Value * 10f;
        speedVariation = (Rng.Value * 0.2f) + 1f;
    }

    protected override void EachFrame()
    {
        if (sprite == null || FadeCycleTime == 0f)
        {
            return;
        }

        Color color = sprite.Color;
        float phase = offset + (Time.GameTime * speedVariation / FadeCycleTime * 2f * MathF.PI);
        sprite.Color = new Color(color.R, color.G, color.B, initialAlpha + (MathF.Sin(phase) * FadeStrength));
    }
}
