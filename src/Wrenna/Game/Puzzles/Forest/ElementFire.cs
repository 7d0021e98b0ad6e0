namespace Wrenna;

/// <summary>A fire of the burning forest, drawn anew for each screen.</summary>
public sealed class ElementFire : Component
{
    // Fires are shown at random, about seven in ten.
    private const float ShowAbove = 0.3f;

    public SpriteRenderer? spriteRenderer;
    public RandomSpriteProperties? randomProperties;

    // Cached on creation: a fire first woken by the generator is randomised before it has started.
    protected override void WhenCreated()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        randomProperties = GetComponent<RandomSpriteProperties>();
    }

    protected override void WhenEnabled() => ElementsRandomizer.RandomizerRun += Randomize;

    protected override void WhenDisabled() => ElementsRandomizer.RandomizerRun -= Randomize;

    protected override void WhenStarted() => Randomize();

    public void Randomize()
    {
        bool burning = LocalVariables.GetVariable("FiresActive") is { } fires && fires.BooleanValue;
        bool shown = burning && Rng.Value > ShowAbove;
        if (spriteRenderer != null)
        {
            spriteRenderer.Enabled = shown;
        }

        randomProperties.Live()?.Randomize();
    }
}
