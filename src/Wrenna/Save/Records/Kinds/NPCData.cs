/*
 * Carries one character's saved state as flat public fields, with no behaviour beyond a placement
 * view. Placement is computed over nine of those fields and has no storage of its own, so a change
 * through either side shows in the other. The inherited objectID and savePrevented tell whose
 * record it is and whether LoadRecord hands it out or takes just the mark.
 */
namespace QM;

/// <summary>The record of RememberNPC: the hotspot switch, the placement and the character's own fields.</summary>
public class NPCData : RememberData, IPlacementRecord
{
    public bool isOn;
    public float LocX;
    public float LocY;
    public float LocZ;
    public float RotX;
    public float RotY;
    public float RotZ;
    public float ScaleX;
    public float ScaleY;
    public float ScaleZ;
    /// <summary>
    /// These three lie outside Placement, so setting a placement leaves them as they were.
    /// </summary>
    public float TransX;
    public float TransY;
    public float TransZ;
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
    public int displayLineID;

    /// <summary>
    /// Lets code that knows only IPlacementRecord read and write the nine fields as one value.
    /// </summary>
    public RecordedPlacement Placement
    {
        get => new(LocX, LocY, LocZ, RotX, RotY, RotZ, ScaleX, ScaleY, ScaleZ);
        // All nine arguments are floats, so a swapped pair would still compile; keep the order of
        // Split and of the getter.
        set => value.Split(out LocX, out LocY, out LocZ, out RotX, out RotY, out RotZ, out ScaleX, out ScaleY, out ScaleZ);
    }
}
