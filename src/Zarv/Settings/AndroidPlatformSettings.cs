/*
 * Holds plain values in public fields with defaults and offers each again through a read-only
 * property. Nothing is checked or cached, so a changed field shows at the next read of its
 * property.
 */
using ZarvStudios.ZarvSDK.Internal;

namespace ZarvStudios.ZarvSDK.Settings;

/// <summary>The Android back end's settings: where containers keep their files and how cloud saves behave.</summary>
public sealed class AndroidPlatformSettings
{
    public Texture2D? storageSnapshotImage;
    public uint appId;
    public string storageNameExtension = "ZarvStudios";
    /// <summary>
    /// This default applies unless the settings set another rule.
    /// </summary>
    public StorageConflictResolution storageConflictResolution = StorageConflictResolution.UseLongestPlaytime;
    public FilePathRoot storageRoot = FilePathRoot.PersistentDataPath;
    public StandaloneStorageContainerBehaviour storageContainerBehaviour =
        StandaloneStorageContainerBehaviour.CreateSubdirectory;
    /// <summary>
    /// Both cloud switches start false, so cloud saves and syncing have to be turned on explicitly.
    /// The two are independent here: setting one does not change the other.
    /// </summary>
    public bool useCloudSaves;
    public bool syncCloudAndLocalData;

    public Texture2D? StorageSnapshotImage => storageSnapshotImage;

    public uint AppID => appId;

    public string StorageNameExtension => storageNameExtension;

    public StorageConflictResolution StorageConflictResolution => storageConflictResolution;

    public FilePathRoot StorageRoot => storageRoot;

    public StandaloneStorageContainerBehaviour StorageContainerBehaviour => storageContainerBehaviour;

    public bool UseCloudSaves => useCloudSaves;

    public bool SyncCloudAndLocalData => syncCloudAndLocalData;
}
