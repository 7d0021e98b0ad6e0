// TODO: stand-in until the characters is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core and the save system call.</summary>
public partial class Paths : Component
{
    public List<Vector3> nodes = [];

    public float nodePause;

    public bool affectY;

    public QM_PathType pathType;
}
