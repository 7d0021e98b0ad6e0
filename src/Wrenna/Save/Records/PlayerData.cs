/*
 * Keeps one player's state as flat fields, and SaveData holds a list of such records.
 * UpdatePosition is the one method shown here: it overwrites the current scene, the position, the
 * Y rotation and, when given a camera, the camera ID. The rest of the record stays as it was, so a
 * player can be moved to another scene without losing inventory, animations or locks.
 */
namespace QM;

/// <summary>One player's state in a saved game: scene, placement, animation, path, locks, inventory, camera and
/// documents.</summary>
public sealed partial class PlayerData
{
    public int playerID;
    /// <summary>
    /// Both scene numbers start at -1, so a record that was never placed differs from one placed in
    /// scene 0.
    /// </summary>
    public int currentScene = -1;
    public int previousScene = -1;
    public string currentSceneName = "";
    public string previousSceneName = "";
    public string openSubScenes = "";
    public float playerLocX;
    public float playerLocY;
    public float playerLocZ;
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
    /// Starts at -1, as activeDocumentID does, while the other IDs in this record start at 0.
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
    public bool playerUpLock;
    public bool playerDownLock;
    public bool playerLeftlock;
    public bool playerRightLock;
    public int playerRunLock;
    public bool playerFreeAimLock;
    public bool playerIgnoreGravity;
    public bool playerLockDirection;
    public string playerSpriteDirection = "";
    public bool playerLockScale;
    public float playerSpriteScale;
    public bool playerLockSorting;
    public int playerSortingOrder;
    public string playerSortingLayer = "";
    public string inventoryData = "";
    public bool inCustomCharState;
    public bool playerLockHotspotHeadTurning;
    public bool isHeadTurning;
    public int headTargetID;
    public float headTargetX;
    public float headTargetY;
    public float headTargetZ;
    public int gameCamera;
    public int lastNavCamera;
    public int lastNavCamera2;
    public float mainCameraLocX;
    public float mainCameraLocY;
    public float mainCameraLocZ;
    public float mainCameraRotX;
    public float mainCameraRotY;
    public float mainCameraRotZ;
    public bool isSplitScreen;
    public bool isTopLeftSplit;
    public bool splitIsVertical;
    public int splitCameraID;
    public float splitAmountMain;
    public float splitAmountOther;
    public float shakeIntensity;
    public float shakeDuration;
    public int shakeEffect;
    public float overlayRectX;
    public float overlayRectY;
    public float overlayRectWidth;
    public float overlayRectHeight;
    public bool followSortingMap;
    public int customSortingMapID;
    public int activeDocumentID = -1;
    public string collectedDocumentData = "";
    public string lastOpenDocumentPagesData = "";
    /// <summary>
    /// Remember records that travel with this player, in the same ScriptData form that
    /// SingleLevelData uses for a scene.
    /// </summary>
    public List<ScriptData> playerScriptData = [];

    /// <summary>Places the record in a scene, for a player who is not the one being played.</summary>
    public void UpdatePosition(SceneInfo sceneInfo, Vector3 position, Quaternion rotation, _Camera? camera)
    {
        // The number and the name are set together so that they keep naming the same scene;
        // previousScene and previousSceneName are not touched.
        currentScene = sceneInfo.number;
        currentSceneName = sceneInfo.name;
        playerLocX = position.X;
        playerLocY = position.Y;
        playerLocZ = position.Z;
        // The record has no field for the player's X and Z angles, so a tilt in the given rotation
        // is dropped.
        playerRotY = rotation.EulerAngles.Y;
        // With no camera given, gameCamera keeps its earlier value.
        if (camera != null)
        {
            ConstantID? id = camera.GetComponent<ConstantID>();
            // 0 stands for a camera without a ConstantID; it replaces the earlier ID, so the
            // record does not go on pointing at the old camera.
            gameCamera = id != null ? id.constantID : 0;
            if (id == null)
            {
                Log.Info("Cannot save Player's active camera because " + camera + " has no ConstantID component");
            }
        }
    }
}
