namespace Stagio;

/// <summary>
/// A named, shared settings object loaded from a content file: one instance per path for the whole run, mutable in
/// play, never written back to its file. Logic and saves tell assets apart by name and full type name.
/// </summary>
public abstract class Asset : StagioObject
{
    /// <summary>Runs once the asset's file has been read and every reference in it resolved.</summary>
    protected internal virtual void WhenLoaded()
    {
    }
}
