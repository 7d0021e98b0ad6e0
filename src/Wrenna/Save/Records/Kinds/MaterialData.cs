namespace QM;

/// <summary>The record of RememberMaterial: the asset IDs of the renderer's materials.</summary>
public class MaterialData : RememberData
{
    public string _materialIDs = "";
}
