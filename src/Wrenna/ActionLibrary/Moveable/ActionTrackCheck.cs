/*
 * Tests a draggable's place on its track in one of two ways, chosen by method. AssignValues
 * resolves the draggable and the values to compare with, and must run before CheckCondition, which
 * reads the runtime reference. The position test compares GetPositionAlong with checkPosition
 * under condition, while the snap test leaves the decision to the track. Each CreateNew overload
 * sets up one of the two.
 */
namespace QM;

/// <summary>How far a draggable is along its track, or whether it lies in one of the track's snap regions.</summary>
public class ActionTrackCheck : ActionCheck
{
    public Moveable_Drag? dragObject;
    public int dragConstantID;
    public int dragParameterID = -1;
    public Moveable_Drag? runtimeDragObject;
    public float checkPosition;
    public int checkPositionParameterID = -1;
    /// <summary>
    /// Used by EqualTo and NotEqualTo only. It must be above zero for EqualTo to hold, since both
    /// of its comparisons are strict.
    /// </summary>
    public float errorMargin = 0.05f;
    public IntCondition condition = IntCondition.EqualTo;
    public int snapID;
    public int snapParameterID = -1;
    public TrackCheckMethod method = TrackCheckMethod.PositionValue;

    public ActionTrackCheck()
    {
        category = ActionCategory.Moveable;
        title = "Check track position";
        description = "Queries how far a Draggable object is along its track.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeDragObject = AssignFile(parameters, dragParameterID, dragConstantID, dragObject);
        // The target is a fraction of the track, so a parameter or field value of 1.4 becomes 1
        // and -0.2 becomes 0. The clamped result replaces the field.
        checkPosition = Math.Clamp(AssignFloat(parameters, checkPositionParameterID, checkPosition), 0f, 1f);
        snapID = AssignInteger(parameters, snapParameterID, snapID);
    }

    public override bool CheckCondition()
    {
        if (runtimeDragObject == null)
        {
            return false;
        }

        switch (method)
        {
            // The region test passes the raw trackValue, not GetPositionAlong, and a draggable
            // with no track gives false.
            case TrackCheckMethod.WithinSnapRegion:
                return runtimeDragObject.track != null &&
                    runtimeDragObject.track.IsWithinSnapRegion(runtimeDragObject.trackValue, snapID);
            case TrackCheckMethod.PositionValue:
                float position = runtimeDragObject.GetPositionAlong();
                // With checkPosition 0.5 and errorMargin 0.05, a position of 0.52 satisfies
                // EqualTo, 0.6 satisfies NotEqualTo and, with no margin applied, MoreThan as well.
                return condition switch
                {
                    IntCondition.EqualTo => position > checkPosition - errorMargin &&
                        position < checkPosition + errorMargin,
                    IntCondition.NotEqualTo => position < checkPosition - errorMargin ||
                        position > checkPosition + errorMargin,
                    IntCondition.LessThan => position < checkPosition,
                    IntCondition.MoreThan => position > checkPosition,
                    _ => false,
                };
            default:
                return false;
        }
    }

    /// <summary>
    /// The condition defaults to MoreThan here, although the field itself starts as EqualTo. An
    /// out-of-range trackPosition is stored as given and clamped later by AssignValues.
    /// </summary>
    public static ActionTrackCheck CreateNew(Moveable_Drag dragObject, float trackPosition,
        IntCondition condition = IntCondition.MoreThan, float errorMargin = 0.05f) => new()
        {
            method = TrackCheckMethod.PositionValue,
            dragObject = dragObject,
            checkPosition = trackPosition,
            condition = condition,
            errorMargin = errorMargin,
        };

    public static ActionTrackCheck CreateNew(Moveable_Drag dragObject, int snapRegionID) => new()
    {
        method = TrackCheckMethod.WithinSnapRegion,
        dragObject = dragObject,
        snapID = snapRegionID,
    };
}
