namespace QM;

/// <summary>One entry of the settings' player list: a player template, its ID and whether it is the default.
/// </summary>
public sealed class PlayerPrefab
{
    public Player? playerOb;
    public int ID;
    public bool isDefault;
}
