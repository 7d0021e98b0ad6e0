namespace Wrenna;

/// <summary>The forest scenes' fire and tripping effects on the camera, changed from their sequences.</summary>
public class WoodsCameraEffects : Component
{
    // The sequences give the tripping effect in tenths.
    private const float TrippingStep = 0.1f;

    public ScreenEffect? FireEffect;
    public ScreenEffect? TrippingEffect;

    public void TurnOnFireEffect() => FireEffect.Live()?.AddStrength(1f);

    public void TurnOffFireEffect() => FireEffect.Live()?.AddStrength(-1f);

    public void AddTrippingStrength(int change) => TrippingEffect.Live()?.AddStrength(change * TrippingStep);

    public void AddTrippingStrengthInstant(int change) => TrippingEffect.Live()?.AddStrengthInstant(change * TrippingStep);

    public void TurnOffTrippingEffect() => TrippingEffect.Live()?.AddStrength(-1f);
}
