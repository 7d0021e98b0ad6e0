// TODO: stand-in until input and interaction is built.
namespace QM;

/// <summary>Stand-in: the input service's part of a save; only the members that saves call.</summary>
public sealed partial class PlayerInput
{
    public MainData SaveMainData(MainData mainData)
    {
        mainData.timeScale = timeScale;
        return mainData;
    }

    public void LoadMainData(MainData mainData) => timeScale = mainData.timeScale;

    public PlayerData SavePlayerData(PlayerData playerData) => playerData;

    public void LoadPlayerData(PlayerData playerData)
    {
    }
}
