// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>A scene opened beside the main one.</summary>
public partial class SubScene : Component
{
    public Scene gameScene;
}
