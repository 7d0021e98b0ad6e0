/*
 * Pairs a root folder with suffix texts and a container layout, starting from the per-user data
 * folder and a subdirectory layout.
 */
using ZarvStudios.ZarvSDK.Internal;

namespace ZarvStudios.ZarvSDK.Settings;

/// <summary>The desktop back ends' storage settings; the cloud synchronisation reads its root.</summary>
public sealed class StandalonePlatformSettings
{
    public FilePathRoot storageRoot = FilePathRoot.PersistentDataPath;
    /// <summary>
    /// FilePathRootExtensions.Path joins root and suffix without a separator, so "/saves" names a
    /// subfolder but "saves" extends the folder's own name.
    /// </summary>
    public string storageRootSuffixPc = "";
    public string storageRootSuffixOsX = "";
    public string storageRootSuffixLinux = "";
    public StandaloneStorageContainerBehaviour storageContainerBehaviour =
        StandaloneStorageContainerBehaviour.CreateSubdirectory;

    public FilePathRoot StorageRoot => storageRoot;

    public string StorageRootSuffix => storageRootSuffixPc;

    public StandaloneStorageContainerBehaviour StorageContainerBehaviour => storageContainerBehaviour;
}
