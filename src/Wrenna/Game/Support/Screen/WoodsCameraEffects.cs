namespace Wrenna;

/// <summary>The forest scenes' fire and tripping effects on the camera, changed from their sequences.</summary>
public class WoodsCameraEffects : Component
{
    // The sequences give the tripping effect in tenths.
    private const float TrippingStep = 0.1f;

    public ScreenEffect? FireEffect;
    public ScreenEffect? TrippingEffect;

    public void TurnOnFireEffect() => FireEffect?.AddStrength(1f);

    public void TurnOffFireEffect() => FireEffect?.AddStrength(-1f);

    public void AddTrippingStrength(int change) => TrippingEffect?.AddStrength(change * TrippingStep);

    public void AddTrippingStrengthInstant(int change) => TrippingEffect?.AddStrengthInstant(change * TrippingStep);

    public void TurnOffTrippingEffect() => TrippingEffect?.AddStrength(-1f);
}
