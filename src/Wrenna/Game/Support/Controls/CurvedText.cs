/*
 * Raises each vertex by the curve's value at its distance from the rectangle's left edge. The
 * curve's time axis is therefore in rectangle units, and a resize moves its last key to the new
 * width.
 */
namespace Wrenna;

/// <summary>Bends a UI text's baseline along a curve over its width; the curve is stretched to span the text
/// whenever the rectangle changes size.</summary>
public class CurvedText : Component, IMeshModifier, IRectSizeListener
{
    public AnimationCurve curveForText = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float curveMultiplier = 1f;
    public RectTransform? rectTrans;

    protected override void WhenCreated() => rectTrans = GetComponent<RectTransform>();

    public void ModifyMesh(List<UIVertex> vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        if (!IsActiveAndEnabled || rectTrans == null)
        {
            return;
        }

        Rect rect = rectTrans.Rect;
        float pivotX = rect.Width * rectTrans.Pivot.X;
        for (int i = 0; i < vertices.Count; i++)
        {
            UIVertex v = vertices[i];
            // Vertex x counts from the pivot: at width 200 and pivot 0.5, x = -100 reads the curve
            // at 0 and x = 100 at 200.
            float lift = curveForText.Evaluate(pivotX + v.Position.X) * curveMultiplier;
            v.Position = new Vector3(v.Position.X, v.Position.Y + lift, v.Position.Z);
            vertices[i] = v;
        }
    }

    public void WhenRectSizeChanged()
    {
        if (rectTrans == null || curveForText.Length == 0)
        {
            return;
        }

        Keyframe[] keys = curveForText.Keys;
        // Only the last key moves; the others keep their times.
        keys[^1].Time = rectTrans.Rect.Width;
        curveForText = new AnimationCurve(keys);
    }
}
