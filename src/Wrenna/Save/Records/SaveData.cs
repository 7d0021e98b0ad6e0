namespace QM;

/// <summary>The main section of a saved game: the services' data and one record per saved player.</summary>
public sealed class SaveData
{
    public MainData mainData = new();
    public List<PlayerData> playerData = [];
}
