// TODO: stand-in until the action library is built.
namespace QM;

/// <summary>Locks or releases how a character is drawn: its scale, direction and sorting map.</summary>
public partial class ActionCharRender : Action
{
    public RenderLock renderLock_scale;
    public int scale = 100;
    public RenderLock renderLock_direction;
    public CharDirection direction;
    public RenderLock renderLock_sortingMap;
    public SortingMap? runtimeSortingMap;
}

/// <summary>Whether a render action sets, releases or leaves a lock.</summary>
public enum RenderLock
{
    NoChange = 0,
    Set = 1,
    Release = 2,
}
