// TODO: stand-in until interaction is built.
namespace QM;

/// <summary>One interaction of a hotspot.</summary>
public partial class Button
{
    public Interaction? interaction;
    public ActionListAsset? assetFile;
}
