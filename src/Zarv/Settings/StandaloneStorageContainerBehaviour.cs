namespace ZarvStudios.ZarvSDK.Settings;

/// <summary>How a container's files are laid out locally.</summary>
public enum StandaloneStorageContainerBehaviour
{
    Ignore = 0,
    PrefixFilename = 1,
    CreateSubdirectory = 2,
}
