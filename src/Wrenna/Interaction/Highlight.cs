// TODO: stand-in until interaction is built.
namespace QM;

/// <summary>Brightens the renderers of an object while its hotspot is selected.</summary>
public partial class Highlight : Component
{
}
