// TODO: stand-in until the characters is built.
namespace QM;

/// <summary>Stand-in: tints a sprite by the scene's tint map; only the members that saves call.</summary>
public partial class FollowTintMap : Component
{
    public bool useDefaultTintMap = true;
    public float intensity = 1f;

    public VisibilityData SaveData(VisibilityData data)
    {
        data.useDefaultTintMap = useDefaultTintMap;
        data.tintIntensity = intensity;
        return data;
    }

    public void LoadData(VisibilityData data)
    {
        useDefaultTintMap = data.useDefaultTintMap;
        intensity = data.tintIntensity;
    }

    public void ResetTintMap()
    {
    }
}
