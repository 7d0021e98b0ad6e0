using ZarvStudios.ZarvSDK.Internal;
using ZarvStudios.ZarvSDK.Settings;

namespace ZarvStudios.ZarvSDK.Android;

/// <summary>The base of the two synchronisations between local files and cloud saved games.</summary>
public abstract class AndroidCacheFiles : AsyncRequest
{
    public const string NoClientMessage =
        "The game-services client is not available because there is no internet connection.";

    public readonly PlatformSettings localSettings;
    public readonly string rootPath;
    public readonly string storageNameExtension;
    public readonly StorageConflictResolution conflictResolutionStrategy;
    public readonly StandaloneStorageContainerBehaviour storageContainerBehaviour;
    public readonly Texture2D? storageSnapshotImage;
    protected readonly IGameServicesClient client;
    protected ISavedGameClient? savedGameClient;
    protected int counter;
    protected bool isLoading;
    protected List<Task> tasks = [];

    protected AndroidCacheFiles(IGameServicesClient client, PlatformSettings settings)
    {
        this.client = client;
        localSettings = settings;
        rootPath = settings.standalone.storageRoot.Path("");
        storageNameExtension = settings.android.storageNameExtension;
        conflictResolutionStrategy = settings.android.storageConflictResolution;
        storageContainerBehaviour = settings.android.storageContainerBehaviour;
        storageSnapshotImage = settings.android.storageSnapshotImage;
    }

    /// <summary>Takes the client's saved-game facility, failing when it cannot be reached.</summary>
    protected bool TakeClient()
    {
        savedGameClient = client.SavedGame;
        if (savedGameClient is null)
        {
            Fail(NoClientMessage);
            return false;
        }

        return true;
    }

    /// <summary>Blocks the frame until the file tasks have ended; these requests wait for their files this way.
    /// </summary>
    protected void WaitForTasks()
    {
        try
        {
            Task.WaitAll([.. tasks]);
        }
        catch (AggregateException)
        {
            // Each task's own failure is looked at by the caller.
        }
    }
}
