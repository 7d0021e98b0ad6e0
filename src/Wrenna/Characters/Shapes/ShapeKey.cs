namespace QM;

/// <summary>One blend shape of a group, by its index in the mesh, with its current and target weights.</summary>
public class ShapeKey
{
    public int index;
    public string label = "";
    public int ID;
    public float value;
    public float targetValue;
    public float initialValue;

    public float InitialValue => initialValue;

    public void SetValue(float weight, SkinnedMeshRenderer? renderer)
    {
        value = weight;
        if (renderer != null)
        {
            renderer.SetBlendShapeWeight(index, weight);
        }
    }

    public void ResetInitialValue() => initialValue = value;
}
