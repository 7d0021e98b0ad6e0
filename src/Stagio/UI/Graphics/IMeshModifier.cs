namespace Stagio;

/// <summary>A component that changes the triangles of the graphic on its object before they are drawn (a
/// gradient, a curved baseline). Texts give six vertices per glyph, the first at the top and the third at the
/// bottom.</summary>
public interface IMeshModifier
{
    void ModifyMesh(List<UIVertex> vertices);
}
