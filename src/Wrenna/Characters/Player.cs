// TODO: stand-in until the characters is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core and the save system call.</summary>
public partial class Player : Char
{
    public int ID;

    public Transform? fpCam;

    public bool lockedPath;

    public DetectHotspots? hotspotDetector;

    public void Initialise()
    {
    }

    public NPC? GetRuntimeAssociatedNPC() => null;

    public void RepositionToTransform(Transform target) => Transform.Position = target.Position;

    public override void EndPath()
    {
        lockedPath = false;
        base.EndPath();
    }

    /// <summary>Writes the player's own fields: ID, placement and its remember records.</summary>
    public PlayerData SavePlayerData(PlayerData playerData)
    {
        playerData.playerID = ID;
        Vector3 position = Transform.Position;
        playerData.playerLocX = position.X;
        playerData.playerLocY = position.Y;
        playerData.playerLocZ = position.Z;
        playerData.playerRotY = Transform.EulerAngles.Y;
        return ZovuDededoz.levelStorage?.SavePlayerData(this, playerData) ?? playerData;
    }

    public void LoadPlayerData(PlayerData playerData, bool justAnimationData = false)
    {
        if (justAnimationData)
        {
            return;
        }

        Transform.Position = new Vector3(playerData.playerLocX, playerData.playerLocY, playerData.playerLocZ);
        Transform.EulerAngles = new Vector3(0f, playerData.playerRotY, 0f);
        ZovuDededoz.levelStorage?.LoadPlayerData(this, playerData);
    }

    // Member the main camera calls.
    public bool IsLockedToPath() => false;
}
