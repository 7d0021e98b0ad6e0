using ZarvStudios.ZarvSDK.Internal;

namespace ZarvStudios.ZarvSDK.Android;

/// <summary>Whether a cloud saved game of that name exists; a failed fetch reads as absent.</summary>
public sealed class AndroidCheckIfFileExists(IGameServicesClient client, string filePath) : AsyncRequest<bool>
{
    public readonly string filePath = filePath;

    protected override void OnStarted()
    {
        if (client.SavedGame is not { } games)
        {
            Success(false);
            return;
        }

        games.FetchAllSavedGames(DataSource.ReadCacheOrNetwork, (status, list) =>
            Success(status == SavedGameRequestStatus.Success && list.Any(g => g.Filename == filePath)));
    }
}
