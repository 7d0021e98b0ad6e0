// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class LevelStorage : Component
{
    public void OnAwake()
    {
    }

    public void ReturnCurrentLevelData(bool restoringSaveFile)
    {
    }

    public void ReturnSubSceneData(SubScene subScene, bool restoringSaveFile)
    {
    }

    public void StoreAllOpenLevelData()
    {
    }

    public void StoreCurrentLevelData()
    {
    }

    public void StoreSubSceneData(SubScene subScene)
    {
    }

    /// <summary>The remember records of the player's parts, kept in its player record.</summary>
    public PlayerData SavePlayerData(Player player, PlayerData playerData) => playerData;

    public void LoadPlayerData(Player player, PlayerData playerData)
    {
    }
}
