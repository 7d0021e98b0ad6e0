// TODO: stand-in until the characters is built.
namespace QM;

/// <summary>Stand-in: one group of blend shapes with at most one active key.</summary>
public partial class ShapeGroup
{
    private int activeKeyID = -1;
    private float activeKeyValue;

    public int GetActiveKeyID() => activeKeyID;

    public float GetActiveKeyValue() => activeKeyValue;

    public void SetActive(int keyID, float value, float changeTime, MoveMethod moveMethod, AnimationCurve? timeCurve)
    {
        activeKeyID = keyID;
        activeKeyValue = value;
    }
}
