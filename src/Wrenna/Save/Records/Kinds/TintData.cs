namespace QM;

/// <summary>The record of RememberTint: the sprite colour and whether the tint map is followed.</summary>
public class TintData : RememberData
{
    public float r;
    public float g;
    public float b;
    public float a;
    public bool bTintMapActive;
}
