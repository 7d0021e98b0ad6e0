// TODO: stand-in until the characters is built.
namespace QM;

/// <summary>Stand-in: blend-shape groups of an object; only the members that saves call.</summary>
public partial class Shapeable : Component
{
    public List<ShapeGroup> shapeGroups = [];
}
