/*
 * Copies local files to the cloud in two stages. OnStarted begins a background read for each file,
 * and the first OnUpdate after it waits for them and opens one saved game per distinct name. From
 * there the callbacks take over: Opened commits the bytes, and the last successful commit
 * completes the request, while the first failure ends it.
 */
using ZarvStudios.ZarvSDK.Internal;
using ZarvStudios.ZarvSDK.Settings;

namespace ZarvStudios.ZarvSDK.Android;

/// <summary>
/// Uploads every local file under the desktop root as a cloud saved game of its file name; runs after a sign-in.
/// </summary>
public sealed class AndroidCacheFilesCloud(IGameServicesClient client, PlatformSettings settings)
    : AndroidCacheFiles(client, settings)
{
    public Dictionary<string, byte[]> cachedSaves = new(StringComparer.Ordinal);
    public byte[]? savedImage;
    private readonly List<(string Name, Task<byte[]> Read)> reads = [];

    protected override void OnStarted()
    {
        if (!TakeClient())
        {
            return;
        }

        savedImage = AndroidStorageRequest.GetScreenshot(storageSnapshotImage);
        foreach (string relative in DotNetListFiles.List(rootPath, true))
        {
            // The local client's own records are no saved games.
            if (relative.StartsWith(LocalGameServicesClient.FolderName + Path.DirectorySeparatorChar,
                StringComparison.Ordinal))
            {
                continue;
            }

            // Keeps only what follows the last separator, so "slot1/a.sav" is uploaded as "a.sav".
            string name = relative[(relative.LastIndexOfAny(['/', '\\']) + 1)..];
            string path = Path.Combine(rootPath, relative);
            Task<byte[]> read = Task.Run(() => DotNetLoadStorageRequest.ReadOrMissing(path));
            reads.Add((name, read));
            tasks.Add(read);
        }

        isLoading = true;
    }

    protected override void OnUpdate()
    {
        if (!isLoading)
        {
            return;
        }

        WaitForTasks();
        // Cleared so that later updates return early and the uploads start only once.
        isLoading = false;
        foreach ((string name, Task<byte[]> read) in reads)
        {
            // A file whose read failed is left out and doesn't fail the request. Where two files
            // share a name, the later one in the list replaces the earlier.
            if (read.IsCompletedSuccessfully)
            {
                cachedSaves[name] = read.Result;
            }
        }

        if (cachedSaves.Count == 0)
        {
            Success();
            return;
        }

        // Counted by distinct name: two files of one name are one saved game.
        counter = cachedSaves.Count;
        // The counter holds the full total before the first open, so a callback that runs inside
        // this loop can't bring it to 0 early.
        foreach ((string name, byte[] bytes) in cachedSaves)
        {
            savedGameClient!.OpenWithAutomaticConflictResolution(name, DataSource.ReadCacheOrNetwork,
                StorageConflictResolution.UseLongestPlaytime, (status, game) => Opened(status, game, bytes));
        }
    }

    private void Opened(SavedGameRequestStatus status, SavedGameMetadata? game, byte[] bytes)
    {
        // Other opens may still answer after one has failed the request; those are ignored.
        if (IsCompleted)
        {
            return;
        }

        if (status != SavedGameRequestStatus.Success || game is null)
        {
            Fail(AndroidStorageRequest.StatusMessage(AndroidStorageRequest.SaveFailedFormat, status));
            return;
        }

        savedGameClient!.CommitUpdate(game, AndroidSaveStorageRequest.MetadataFor(game, savedImage), bytes,
            (written, _) =>
            {
                if (IsCompleted)
                {
                    return;
                }

                if (written != SavedGameRequestStatus.Success)
                {
                    Fail(AndroidStorageRequest.StatusMessage(AndroidStorageRequest.SaveFailedFormat, written));
                }
                else if (--counter == 0)
                {
                    Success();
                }
            });
    }
}
