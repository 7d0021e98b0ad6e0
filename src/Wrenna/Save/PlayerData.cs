// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core and the characters use.</summary>
public sealed partial class PlayerData
{
    /// <summary>
    /// LevelStorage.SavePlayerData sets only the script records of a PlayerData, so the fields here
    /// must be filled separately.
    /// </summary>
    public int playerID;
    /// <summary>
    /// Starts at -1 because 0 can be a real scene number; a fresh record is thus not mistaken for
    /// one made in scene 0.
    /// </summary>
    public int currentScene = -1;
    public string currentSceneName = "";
    public float playerLocX;
    public float playerLocY;
    public float playerLocZ;
    /// <summary>
    /// Only the turn about Y is kept, where NPCData keeps three rotation values.
    /// </summary>
    public float playerRotY;
    public float playerWalkSpeed;
    public float playerRunSpeed;
    public string playerIdleAnim = "";
    public string playerWalkAnim = "";
    public string playerTalkAnim = "";
    public string playerRunAnim = "";
    public string playerWalkSound = "";
    public string playerRunSound = "";
    public int currentExpression;
    public string playerSpeechLabel = "";
    /// <summary>
    /// Starts at -1, so that a line with ID 0 can be told from no line.
    /// </summary>
    public int playerDisplayLineID = -1;
    public int playerTargetNode;
    public int playerPrevNode;
    public string playerPathData = "";
    public bool playerIsRunning;
    public bool playerLockedPath;
    public int playerActivePath;
    public bool playerPathAffectY;
    public int lastPlayerTargetNode;
    public int lastPlayerPrevNode;
    public int lastPlayerActivePath;
    public bool playerIgnoreGravity;
    public bool playerLockDirection;
    public string playerSpriteDirection = "";
    public bool playerLockScale;
    public float playerSpriteScale;
    public bool playerLockSorting;
    public int playerSortingOrder;
    public string playerSortingLayer = "";
    public bool inCustomCharState;
    public bool playerLockHotspotHeadTurning;
    public bool isHeadTurning;
    public int headTargetID;
    public float headTargetX;
    public float headTargetY;
    public float headTargetZ;
    public bool followSortingMap;
    public int customSortingMapID;
    /// <summary>
    /// Starts at -1 like currentScene, so a player with no earlier scene differs from one who came
    /// from scene 0.
    /// </summary>
    public int previousScene = -1;

    public string previousSceneName = "";

    public string openSubScenes = "";
}
