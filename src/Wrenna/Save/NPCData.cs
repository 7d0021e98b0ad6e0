// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>Stand-in: the saved-game record of one NPC, with the fields the NPC writes and reads.</summary>
public partial class NPCData
{
    /// <summary>
    /// RecordShape lists fields in declaration order, so moving a field here moves it in that walk
    /// as well.
    /// </summary>
    public int objectID;
    public bool savePrevented;
    public bool isOn;
    /// <summary>
    /// Positions, rotations and scales are split into single floats, which RecordShape sees as
    /// plain Float values and not as nested records.
    /// </summary>
    public float LocX;
    public float LocY;
    public float LocZ;
    public float RotX;
    public float RotY;
    public float RotZ;
    /// <summary>
    /// Scale starts at 0 in a new record, not 1, so it has to be filled before it is applied to an
    /// object.
    /// </summary>
    public float ScaleX;
    public float ScaleY;
    public float ScaleZ;
    public float TransX;
    public float TransY;
    public float TransZ;
    /// <summary>
    /// Text fields start empty and not null, so a reader can use a fresh record without a null
    /// check.
    /// </summary>
    public string idleAnim = "";
    public string walkAnim = "";
    public string talkAnim = "";
    public string runAnim = "";
    public string walkSound = "";
    public string runSound = "";
    public int currentExpression;
    public float walkSpeed;
    public float runSpeed;
    public bool lockDirection;
    public string spriteDirection = "";
    public bool lockScale;
    public float spriteScale;
    public bool lockSorting;
    public int sortingOrder;
    public string sortingLayer = "";
    public int pathID;
    public int targetNode;
    public int prevNode;
    public string pathData = "";
    public bool isRunning;
    public bool pathAffectY;
    public int lastPathID;
    public int lastTargetNode;
    public int lastPrevNode;
    public int followTargetID;
    public bool followTargetIsPlayer;
    public float followFrequency;
    public float followDistance;
    public float followDistanceMax;
    public bool followFaceWhenIdle;
    public bool followRandomDirection;
    public bool inCustomCharState;
    public bool isHeadTurning;
    public int headTargetID;
    public float headTargetX;
    public float headTargetY;
    public float headTargetZ;
    public bool followSortingMap;
    public int customSortingMapID;
    public string speechLabel = "";
    /// <summary>
    /// Starts at 0, unlike playerDisplayLineID in PlayerData, which starts at -1.
    /// </summary>
    public int displayLineID;
}
