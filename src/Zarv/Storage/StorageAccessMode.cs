namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>What a storage request does to its file; recorded, not consulted.</summary>
[Flags]
public enum StorageAccessMode
{
    None = 0,
    Read = 1,
    Write = 2,
    ReadWrite = 3,
}
