namespace QM;

/// <summary>
/// A target worked out by a run that a later skip of the same run reuses, so that an offset is not applied twice.
/// It holds only until the variables are next backed up for skipping: after that a skip replays a fresh run.
/// </summary>
public static class SkipTarget
{
    /// <summary>Counts the backups the action-list manager has taken for skipping.</summary>
    public static int Backups => ActionListManager.skipBackups;
}
