using ZarvStudios.ZarvSDK.Internal;

namespace ZarvStudios.ZarvSDK.Android;

/// <summary>The names of the cloud saved games in the client's order; a failed fetch lists nothing.</summary>
public sealed class AndroidListFiles(IGameServicesClient client) : AsyncRequest<IList<string>>
{
    protected override void OnStarted()
    {
        if (client.SavedGame is not { } games)
        {
            Success(new List<string>());
            return;
        }

        games.FetchAllSavedGames(DataSource.ReadCacheOrNetwork, (status, list) =>
            Success(status == SavedGameRequestStatus.Success ? list.Select(g => g.Filename).ToList() : new List<string>()));
    }
}
