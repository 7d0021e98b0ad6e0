/*
 * Moves one object along X each frame until it reaches threshold, then swaps its picture and puts
 * it back relative to its starting X.
 */
namespace Wrenna;

/// <summary>One object passing by again and again, each time with another random picture and a random delay.</summary>
public class RandomObjectSpawner : Component
{
    public Sprite[] randSprites = [];
    public float threshold;
    public float spriteSpeed;
    public float minDelay;
    public float maxDelay;
    public float startPos;

    protected override void WhenCreated()
    {
        ShowRandomSprite();
        startPos = Transform.LocalPosition.X;
    }

    protected override void EachFrame()
    {
        Transform.Translate(new Vector3(spriteSpeed * Time.DeltaTime, 0f, 0f), Space.Self);
        if (Transform.LocalPosition.X <= threshold)
        {
            ShowRandomSprite();
            // The delay is extra distance, not seconds: from a start of 20, a draw of 5 puts the
            // object at 25, and at speed -10 it arrives half a second later.
            Transform.LocalPosition = new Vector3(startPos + Rng.Range(minDelay, maxDelay), -1f, 0f);
        }
    }

    private void ShowRandomSprite()
    {
        SpriteRenderer? renderer = GetComponent<SpriteRenderer>();
        if (renderer != null && randSprites.Length > 0)
        {
            renderer.Sprite = randSprites[Rng.Range(0, randSprites.Length)];
        }
    }
}
