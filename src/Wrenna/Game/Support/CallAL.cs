// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: holds one action-list asset and runs it on request.</summary>
public class CallAL : Component
{
    public ActionListAsset? ALToRun;

    /// <summary>Runs the asset; the reason only documents the moment at the call site.</summary>
    public void Call(string reason) => DevIver.RunActionListAsset(ALToRun);
}
