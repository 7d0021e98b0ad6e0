/*
 * Runs the steps that cloud storage requests share, as a chain of client callbacks: OnStarted
 * shows the picker, Open opens the saved game, and Opened passes it to the subclass. Each callback
 * first checks whether the request has already completed, and any status but success ends it with
 * a formatted message. The configured strategy decides between automatic and manual conflict
 * handling; the manual way goes through Resolve. Subclasses supply FailureFormat and Opened, and
 * may override PrepareCover.
 */
using System.Globalization;
using ZarvStudios.ZarvSDK.Internal;
using ZarvStudios.ZarvSDK.Settings;

namespace ZarvStudios.ZarvSDK.Android;

/// <summary>
/// The base of the cloud load, save and delete: show the client's picker, open the saved game of this request's
/// name with the configured conflict resolution, then let the kind read, write or delete it.
/// </summary>
public abstract class AndroidStorageRequest : BaseStorageRequest
{
    public const string PickerTitle = "Select saved game";
    public const uint PickerEntries = 5;
    public const string SelectionFailedFormat = "Android save game selection failed with error - {0}";
    public const string LoadFailedFormat = "Android load file failed with error - {0}";
    public const string SaveFailedFormat = "Android save file failed with error - {0}";
    public const string DeleteFailedFormat = "Android delete file failed with error - {0}";

    public readonly IAndroidConflictCallback? conflictCallback;
    public readonly Texture2D? storageSnapshotImage;
    public readonly StorageConflictResolution conflictResolutionStrategy;
    protected readonly IGameServicesClient client;

    protected AndroidStorageRequest(IGameServicesClient client, StorageAccessMode access, string filename,
        PlatformSettings settings)
        : base(access, filename)
    {
        this.client = client;
        // Taken once, when the request is made: a callback registered later does not reach
        // requests that already exist.
        conflictCallback = AndroidConflictResolution.Instance.ConflictCallbackResolution;
        storageSnapshotImage = settings.android.storageSnapshotImage;
        conflictResolutionStrategy = settings.android.storageConflictResolution;
    }

    /// <summary>The kind's failure message, with the client's status at {0}.</summary>
    protected abstract string FailureFormat { get; }

    /// <summary>The cover written with a cloud save: the configured image, else a picture of the screen.</summary>
    public static byte[] GetScreenshot(Texture2D? configured)
    {
        if (configured is not null)
        {
            return configured.EncodeToPng();
        }

        var cover = new Texture2D(1024, 700, TextureFormat.RGB24);
        // The area is limited by both the texture and the screen, and is cropped, not scaled: a
        // 1920 by 1080 screen gives a 1024 by 700 part, and an 800 by 600 screen fills only 800 by
        // 600 of the texture.
        cover.ReadPixels(new Rect(0, 0, Math.Min(1024, Screen.Width), Math.Min(700, Screen.Height)), 0, 0);
        cover.Apply();
        return cover.EncodeToPng();
    }

    protected override void OnStarted()
    {
        // Has to come before the picker is shown, so that an override which pictures the screen
        // does not catch the picker.
        PrepareCover();
        ISavedGameClient? games = client.SavedGame;
        if (games is null)
        {
            Fail(AndroidCacheFiles.NoClientMessage);
            return;
        }

        games.ShowSelectSavedGameUI(PickerTitle, PickerEntries, true, true, (status, _) =>
        {
            // The request may have ended, by a timeout for example, while the picker was still
            // open.
            if (IsCompleted)
            {
                return;
            }

            // Closing the picker counts as a failure too: the message then ends in "UserClosedUI".
            if (status != SelectUIStatus.SavedGameSelected)
            {
                Fail(StatusMessage(SelectionFailedFormat, status));
                return;
            }

            // The pick only confirms: the saved game opened is the one this request names.
            Open(games);
        });
    }

    protected virtual void PrepareCover()
    {
    }

    /// <summary>
    /// Reached only with a successful status and a game that is not null. Nothing here completes
    /// the request afterwards, so the override has to see to its success or failure.
    /// </summary>
    protected abstract void Opened(ISavedGameClient games, SavedGameMetadata game);

    /// <summary>A failure message with the client's status named in it.</summary>
    public static string StatusMessage(string format, object status) =>
        string.Format(CultureInfo.InvariantCulture, format, status);

    protected void FailWith(object status) => Fail(StatusMessage(FailureFormat, status));

    private void Open(ISavedGameClient games)
    {
        System.Action<SavedGameRequestStatus, SavedGameMetadata?> answer = (status, game) =>
        {
            if (IsCompleted)
            {
                return;
            }

            if (status != SavedGameRequestStatus.Success || game is null)
            {
                FailWith(status);
                return;
            }

            Opened(games, game);
        };
        if (conflictResolutionStrategy != StorageConflictResolution.UseManual)
        {
            games.OpenWithAutomaticConflictResolution(FilePath, DataSource.ReadCacheOrNetwork,
                conflictResolutionStrategy, answer);
        }
        else
        {
            // Asks for the data to be fetched on a conflict, because Resolve needs the bytes of
            // both versions.
            games.OpenWithManualConflictResolution(FilePath, DataSource.ReadCacheOrNetwork, true, Resolve, answer);
        }
    }

    private void Resolve(IConflictResolver resolver, SavedGameMetadata original, byte[] originalData,
        SavedGameMetadata unmerged, byte[] unmergedData)
    {
        if (conflictCallback is not null)
        {
            // From here the callback is responsible for settling the conflict through the
            // resolver; the default below is not applied as well.
            conflictCallback.OnConflictCallback(resolver, original, originalData, unmerged, unmergedData);
            return;
        }

        // Without a callback the original version wins with its own data and playing time, a new
        // cover is written, and the unmerged version is not used.
        var update = new SavedGameMetadataUpdate
        {
            CoverImagePng = GetScreenshot(storageSnapshotImage),
            PlayedTime = original.TotalTimePlayed,
        };
        resolver.ResolveConflict(original, update, originalData);
    }
}
