/*
 * Starts or stops an NPC following another character or the player. AssignValues resolves both
 * characters, and Run then makes a single call on the NPC. The following itself is left to the
 * NPC, so Run returns 0 at once and never waits.
 */
namespace QM;

/// <summary>Makes an NPC follow a character, or stop following.</summary>
public class ActionCharFollow : Action
{
    public int npcToMoveID;
    public int npcToMoveParameterID = -1;
    public NPC? npcToMove;
    public NPC? runtimeNpcToMove;
    public int charToFollowID;
    public int charToFollowParameterID = -1;
    public Char? charToFollow;
    public Char? runtimeCharToFollow;
    public bool followPlayer;
    public bool faceWhenIdle;
    /// <summary>
    /// Stays 0 unless set; CreateNew_Start supplies 2 by default.
    /// </summary>
    public float updateFrequency;
    public float followDistance;
    public float followDistanceMax = 15f;
    public FollowType followType = FollowType.StartFollowing;
    public bool randomDirection;

    public ActionCharFollow()
    {
        category = ActionCategory.Character;
        title = "NPC follow";
        description = "Makes an NPC follow another Character. If the Character is more than a specified distance " +
            "away, the NPC will move towards them.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeNpcToMove = AssignFile(parameters, npcToMoveParameterID, npcToMoveID, npcToMove);
        runtimeCharToFollow = AssignFile(parameters, charToFollowParameterID, charToFollowID, charToFollow);
    }

    public override float Run()
    {
        if (runtimeNpcToMove == null)
        {
            return 0f;
        }

        // Stopping needs only the NPC, so it is decided before the character to follow is looked
        // at.
        if (followType == FollowType.StopFollowing)
        {
            // An NPC is not told to follow itself, and a missing target is ignored. When
            // followPlayer is set neither test applies, and FollowAssign may receive a null
            // character along with the flag.
            runtimeNpcToMove.StopFollowing();
        }
        else if (followPlayer || (runtimeCharToFollow != null && runtimeCharToFollow != runtimeNpcToMove))
        {
            runtimeNpcToMove.FollowAssign(runtimeCharToFollow, followPlayer, updateFrequency, followDistance,
                followDistanceMax, faceWhenIdle, randomDirection);
        }

        return 0f;
    }

    /// <summary>
    /// Fills in the configured fields only. AssignValues still has to run, since Run reads the
    /// runtime fields and does nothing while the runtime NPC is null.
    /// </summary>
    public static ActionCharFollow CreateNew_Start(NPC npcToMove, Char characterToFollow, float minimumDistance,
        float maximumDistance, float updateFrequency = 2f, bool randomDirection = false,
        bool faceCharacterWhenIdle = false) => new()
        {
            npcToMove = npcToMove,
            charToFollow = characterToFollow,
            followDistance = minimumDistance,
            followDistanceMax = maximumDistance,
            updateFrequency = updateFrequency,
            randomDirection = randomDirection,
            faceWhenIdle = faceCharacterWhenIdle,
            followType = FollowType.StartFollowing,
        };

    public static ActionCharFollow CreateNew_Stop(NPC npcToMove) =>
        new() { npcToMove = npcToMove, followType = FollowType.StopFollowing };
}
