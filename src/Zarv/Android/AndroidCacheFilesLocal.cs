/*
 * Copies cloud saved games to disk in a chain of callbacks. Listed opens each distinct name,
 * Opened reads its data into cachedSaves, and Answered counts the replies and queues the file
 * writes after the last one. OnUpdate stays idle until written is set, then waits for the writes
 * and decides the outcome.
 */
using ZarvStudios.ZarvSDK.Internal;
using ZarvStudios.ZarvSDK.Settings;

namespace ZarvStudios.ZarvSDK.Android;

/// <summary>
/// Downloads every cloud saved game into a local file under the desktop root; runs before a sign-out. A name that
/// could reach outside the root is skipped.
/// </summary>
public sealed class AndroidCacheFilesLocal(IGameServicesClient client, PlatformSettings settings)
    : AndroidCacheFiles(client, settings)
{
    public Dictionary<string, byte[]> cachedSaves = new(StringComparer.Ordinal);
    public bool isSaving;
    /// <summary>
    /// The first open or read that failed; it is reported only at the end, so the other games still
    /// reach the disk.
    /// </summary>
    private SavedGameRequestStatus? readFailure;
    /// <summary>
    /// Set once the writes are queued, not once they have finished; OnUpdate does that waiting.
    /// </summary>
    private bool written;

    /// <summary>Whether a saved game's name can serve as a file name below the root.</summary>
    public static bool IsSafeName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name != ".." && !Path.IsPathRooted(name) &&
        name.IndexOfAny(['/', '\\', Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar]) < 0;

    /// <summary>The local file of a saved game: the container id's place taken by the storage name extension.
    /// </summary>
    public string LocalPathOf(string name) => storageContainerBehaviour switch
    {
        StandaloneStorageContainerBehaviour.PrefixFilename => Path.Combine(rootPath, storageNameExtension + "_" + name),
        StandaloneStorageContainerBehaviour.CreateSubdirectory => Path.Combine(rootPath, storageNameExtension, name),
        _ => Path.Combine(rootPath, name),
    };

    protected override void OnStarted()
    {
        if (!TakeClient())
        {
            return;
        }

        savedGameClient!.FetchAllSavedGames(DataSource.ReadCacheOrNetwork, Listed);
    }

    protected override void OnUpdate()
    {
        if (!written || isLoading || isSaving || IsCompleted)
        {
            return;
        }

        WaitForTasks();
        // A failed write is reported ahead of a failed read. The inner exception is passed on
        // because a task wraps its error in an AggregateException.
        if (tasks.FirstOrDefault(t => !t.IsCompletedSuccessfully) is { } failedWrite)
        {
            Fail(failedWrite.Exception?.InnerException ?? new IOException("A saved game could not be written."));
        }
        else if (readFailure is { } status)
        {
            Fail(AndroidStorageRequest.StatusMessage(AndroidStorageRequest.LoadFailedFormat, status));
        }
        else
        {
            Success();
        }
    }

    private void Listed(SavedGameRequestStatus status, List<SavedGameMetadata> games)
    {
        if (IsCompleted)
        {
            return;
        }

        if (status != SavedGameRequestStatus.Success)
        {
            Fail(AndroidStorageRequest.StatusMessage(AndroidStorageRequest.LoadFailedFormat, status));
            return;
        }

        // Each name is opened once, and the counter below expects one answer for each.
        List<string> names = games.Select(g => g.Filename).Distinct(StringComparer.Ordinal).ToList();
        if (names.Count == 0)
        {
            Success();
            return;
        }

        isLoading = true;
        // Set before the loop, since a callback may answer while the loop is still running.
        counter = names.Count;
        foreach (string name in names)
        {
            savedGameClient!.OpenWithAutomaticConflictResolution(name, DataSource.ReadCacheOrNetwork,
                StorageConflictResolution.UseLongestPlaytime, Opened);
        }
    }

    private void Opened(SavedGameRequestStatus status, SavedGameMetadata? game)
    {
        if (IsCompleted)
        {
            return;
        }

        if (status != SavedGameRequestStatus.Success || game is null)
        {
            // A game that can't be opened must still be counted, or the counter would never reach
            // 0 and the request would not finish.
            Answered(status);
            return;
        }

        savedGameClient!.ReadBinaryData(game, (read, data) =>
        {
            if (read == SavedGameRequestStatus.Success && data is not null)
            {
                cachedSaves[game.Filename] = data;
            }

            Answered(read);
        });
    }

    private void Answered(SavedGameRequestStatus status)
    {
        if (IsCompleted)
        {
            return;
        }

        if (status != SavedGameRequestStatus.Success)
        {
            readFailure ??= status;
        }

        // With three names the first two answers leave 2 and 1 and return here; the third leaves 0
        // and goes on to the writes.
        if (--counter > 0)
        {
            return;
        }

        isLoading = false;
        isSaving = true;
        foreach ((string name, byte[] bytes) in cachedSaves)
        {
            if (!IsSafeName(name))
            {
                Log.Warning($"Skipping the cloud saved game \"{name}\": its name is no plain file name.");
                continue;
            }

            string path = LocalPathOf(name);
            // The path may lie in a subfolder named by the storage name extension, which has to
            // exist before the write.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            tasks.Add(FileWrites.Enqueue(path, bytes));
        }

        isSaving = false;
        written = true;
    }
}
