// TODO: stand-in until Save is built.
namespace QM;

public sealed partial class SaveSystem
{
    /// <summary>Moves the saved record of a player that is not being controlled into the open scene.</summary>
    public void MoveInactivePlayerToCurrentScene(int ID, Transform? newTransform, _Camera? associatedCamera)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings == null || settings.playerSwitching != PlayerSwitching.Allow)
        {
            return;
        }

        Player? player = ZovuDededoz.player;
        if (player != null && player.ID == ID)
        {
            QMDebug.LogWarning("Cannot update position of player " + ID + " because that Player (" + player +
                ") is currently active!");
        }
    }
}
