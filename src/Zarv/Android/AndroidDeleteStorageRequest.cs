/*
 * Deletes the saved game handed to Opened and succeeds as soon as the delete call returns, with no
 * callback to wait for.
 */
using ZarvStudios.ZarvSDK.Internal;
using ZarvStudios.ZarvSDK.Settings;

namespace ZarvStudios.ZarvSDK.Android;

/// <summary>Deletes a cloud saved game.</summary>
public sealed class AndroidDeleteStorageRequest(IGameServicesClient client, string filename, PlatformSettings settings)
    : AndroidStorageRequest(client, StorageAccessMode.Write, filename, settings)
{
    protected override string FailureFormat => DeleteFailedFormat;

    protected override void Opened(ISavedGameClient games, SavedGameMetadata game)
    {
        games.Delete(game);
        Success();
    }
}
