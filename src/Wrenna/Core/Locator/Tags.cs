namespace QM;

/// <summary>The tags by which the framework finds its objects.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string MainCamera = "MainCamera";
    public const string Untagged = "Untagged";
}
