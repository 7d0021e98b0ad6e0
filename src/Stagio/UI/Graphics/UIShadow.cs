namespace Stagio;

/// <summary>
/// A mesh effect that draws a copy of its graphic behind it, offset by <see cref="EffectDistance"/> and coloured with
/// <see cref="EffectColor"/>. Subclasses draw several such copies with <see cref="ApplyShadow"/>.
/// </summary>
public class UIShadow : Component, IMeshModifier
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    public Vector2 EffectDistance { get; set; } = new(1f, -1f);

    /// <summary>Whether the shadow's alpha is multiplied by each vertex's own.</summary>
    public bool UseGraphicAlpha { get; set; } = true;

    public virtual void ModifyMesh(List<UIVertex> vertices) =>
        ApplyShadow(vertices, EffectColor, 0, vertices.Count, EffectDistance.X, EffectDistance.Y);

    /// <summary>
    /// For each vertex of the range, appends an unchanged copy and turns the vertex in place into its shadow, so that
    /// the shadows are drawn first and the graphic on top.
    /// </summary>
    protected void ApplyShadow(List<UIVertex> vertices, Color color, int start, int end, float x, float y)
    {
        for (int i = start; i < end; i++)
        {
            UIVertex vertex = vertices[i];
            vertices.Add(vertex);
            Color shadow = color;
            if (UseGraphicAlpha)
            {
                shadow.A *= vertex.Color.A;
            }

            vertex.Position = new Vector3(vertex.Position.X + x, vertex.Position.Y + y, vertex.Position.Z);
            vertex.Color = shadow;
            vertices[i] = vertex;
        }
    }
}
