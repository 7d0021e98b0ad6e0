using ZarvStudios.ZarvSDK.Internal;
using ZarvStudios.ZarvSDK.Settings;

namespace ZarvStudios.ZarvSDK.Android;

/// <summary>Writes a cloud saved game with its description, played time and cover.</summary>
public sealed class AndroidSaveStorageRequest : AndroidStorageRequest
{
    public byte[]? savedImage;

    public AndroidSaveStorageRequest(IGameServicesClient client, string filename, byte[] bytes,
        PlatformSettings settings)
        : base(client, StorageAccessMode.Write, filename, settings) => SetBytes(bytes);

    protected override string FailureFormat => SaveFailedFormat;

    /// <summary>The metadata of every cloud save: played time since the last change, a dated description, a cover.
    /// </summary>
    public static SavedGameMetadataUpdate MetadataFor(SavedGameMetadata game, byte[]? cover) => new()
    {
        PlayedTime = Device.LocalTime - game.LastModifiedTimestamp,
        Description = "Saved game at " + Device.LocalTime,
        CoverImagePng = cover,
    };

    protected override void PrepareCover() => savedImage = GetScreenshot(storageSnapshotImage);

    protected override void Opened(ISavedGameClient games, SavedGameMetadata game) =>
        games.CommitUpdate(game, MetadataFor(game, savedImage), Bytes, (status, _) =>
        {
            if (IsCompleted)
            {
                return;
            }

            if (status != SavedGameRequestStatus.Success)
            {
                FailWith(status);
                return;
            }

            Success();
        });
}
