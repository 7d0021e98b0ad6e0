namespace Wrenna;

/// <summary>
/// A thick outline for UI text: eight one-unit shadows all round, drawn before the text. The effect's own distance is
/// not used.
/// </summary>
public class OutlineThick : UIShadow
{
    public bool UseParentCanvasAlpha;
    public CanvasGroup? canvasGroup;

    protected override void WhenStarted()
    {
        if (UseParentCanvasAlpha)
        {
            canvasGroup = GetComponentInParent<CanvasGroup>();
        }
    }

    /// <summary>The alpha of the canvas group above, or 1 without one.</summary>
    public float GetParentAlpha() => canvasGroup != null ? canvasGroup.Alpha : 1f;

    public override void ModifyMesh(List<UIVertex> vertices)
    {
        int n = vertices.Count;
        ApplyShadow(vertices, EffectColor, 0, n, 0f, 1f);
        ApplyShadow(vertices, EffectColor, n, vertices.Count, 0f, -1f);
        ApplyShadow(vertices, EffectColor, 0, vertices.Count, 1f, 0f);
        ApplyShadow(vertices, EffectColor, 3 * n, vertices.Count, -1f, 0f);
    }
}
