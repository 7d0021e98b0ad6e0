namespace QM;

/// <summary>The record of RememberVisibility: whether the object shows, its fade, tint and colour.</summary>
public class VisibilityData : RememberData
{
    public bool isOn;
    public bool isFading;
    public bool isFadingIn;
    public float fadeTime;
    public float fadeStartTime;
    public float fadeAlpha;
    public bool useDefaultTintMap;
    public int tintMapID;
    public float tintIntensity;
    public float colourR;
    public float colourG;
    public float colourB;
    public float colourA;
}
