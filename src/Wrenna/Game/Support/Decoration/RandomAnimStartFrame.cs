namespace Wrenna;

/// <summary>Starts its sprite animation at a random frame, so that copies of a prop do not move in step.</summary>
public class RandomAnimStartFrame : Component
{
    private SpriteAnimation? animation;

    protected override void WhenStarted()
    {
        animation = GetComponent<SpriteAnimation>();
        if (animation != null)
        {
            animation.Frame = Rng.Range(0, 50);
        }
    }
}
