namespace QM;

/// <summary>The tags by which the framework finds its objects.</summary>
public static class Tags
{
    public const string player = "Player";
    public const string mainCamera = "MainCamera";
    public const string untagged = "Untagged";
}
