/*
 * Reads the data of the saved game handed to Opened; the client's callback then either fails the
 * request with its status or stores the bytes and completes it.
 */
using ZarvStudios.ZarvSDK.Internal;
using ZarvStudios.ZarvSDK.Settings;

namespace ZarvStudios.ZarvSDK.Android;

/// <summary>Reads a cloud saved game's data.</summary>
public sealed class AndroidLoadStorageRequest(IGameServicesClient client, string filename, PlatformSettings settings)
    : AndroidStorageRequest(client, StorageAccessMode.Read, filename, settings)
{
    protected override string FailureFormat => LoadFailedFormat;

    protected override void Opened(ISavedGameClient games, SavedGameMetadata game) =>
        games.ReadBinaryData(game, (status, data) =>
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

            // Missing data becomes an empty array, and Bytes is set before Success so that it is
            // ready on completion.
            Bytes = data ?? [];
            Success();
        });
}
