namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>Where a configured path starts: the application's data, the per-user data or the read-only assets.</summary>
public enum FilePathRoot
{
    None = 0,
    DataPath = 1,
    PersistentDataPath = 2,
    StreamingAssetsPath = 3,
}
