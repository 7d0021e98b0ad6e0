/*
 * Randomize draws each property only if its switch is on, from the ranges set here; it overwrites
 * the last draw, so calling it again does not accumulate.
 */
namespace Wrenna;

/// <summary>Gives a sprite a random scale, transparency and mirroring when it starts and on request.</summary>
public class RandomSpriteProperties : Component
{
    public bool randomizeScale;
    public float minScale = 1f;
    public float maxScale = 1f;
    public bool randomizeTransparency;
    public float minTransparency = 1f;
    public float maxTransparency = 1f;
    public bool randomizeFlip;

    protected override void WhenStarted() => Randomize();

    public void Randomize()
    {
        if (randomizeScale)
        {
            float scale = Rng.Range(minScale, maxScale);
            // One draw serves both axes, so width and height scale alike.
            Transform.LocalScale = new Vector3(scale, scale, 1f);
        }

        SpriteRenderer? renderer = GetComponent<SpriteRenderer>();
        if (randomizeTransparency && renderer != null)
        {
            renderer.SetAlpha(Rng.Range(minTransparency, maxTransparency));
        }

        if (randomizeFlip && renderer != null)
        {
            // The integer upper bound is excluded, so the draw is 0 or 1 and mirrors about half
            // the time.
            renderer.FlipX = Rng.Range(0, 2) == 0;
        }
    }
}
