// TODO: stand-in until the screen effects are built.
namespace Wrenna;

/// <summary>Stand-in: a full-screen effect's strength, as the forest scenes change it.</summary>
public class ScreenEffect : Component
{
    public float currentStrength;

    public float TargetStrength { get; set; }

    public void AddStrength(float change) => TargetStrength = Mathf.Clamp01(TargetStrength + change);

    public void AddStrengthInstant(float change)
    {
        AddStrength(change);
        currentStrength = TargetStrength;
    }
}
