namespace Wrenna;

/// <summary>Holds one action-list asset and runs it on request; scripts call it at their moments.</summary>
public class CallAL : Component
{
    public ActionListAsset? ALToRun;

    /// <summary>Runs the asset; the reason only tells a reader of the calling code why.</summary>
    public void Call(string reason)
    {
        _ = reason;
        DevIver.RunActionListAsset(ALToRun, -1, 0);
    }
}
