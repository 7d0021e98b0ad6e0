namespace Wrenna;

/// <summary>A flicker: every 4 to 9 frames the sprite takes one of four alphas above one half.</summary>
public class SpriteAlphaFade : Component
{
    public float alphaGainRate = 0.1f;
    public int timer;
    public int threshold = 10;
    public float alpha = 1f;
    public SpriteRenderer? spriteRend;

    protected override void WhenCreated() => spriteRend = GetComponent<SpriteRenderer>();

    protected override void EachFrame()
    {
        timer++;
        if (timer >= threshold)
        {
            alpha = (alphaGainRate * Rng.Range(1, 5)) + 0.5f;
            timer = 0;
            threshold = Rng.Range(1, 7) + 3;
        }

        if (spriteRend != null)
        {
            spriteRend.Color = new Color(1f, 1f, 1f, alpha);
        }
    }
}
