// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>Names a scene by name and build number.</summary>
public partial class SceneInfo
{
    public string name = "";
    public int number = -1;

    public bool Matches(Scene scene) =>
        (number >= 0 && scene.BuildIndex == number && (name.Length == 0 || name == scene.Name)) ||
        (number < 0 && name == scene.Name);
}
