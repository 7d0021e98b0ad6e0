// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: runs one action-list asset on request.</summary>
public partial class CallAL : Component
{
    public ActionListAsset? ALToRun;

    /// <summary>Runs the asset; the reason only documents the caller.</summary>
    public void Call(string reason) => DevIver.RunActionListAsset(ALToRun, -1, 0);
}
