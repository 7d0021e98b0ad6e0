namespace QM;

/// <summary>How the player's drag moves an object along its track.</summary>
public enum DragMovementCalculation
{
    /// <summary>The drag force is projected onto the path.</summary>
    DragVector = 0,

    /// <summary>The object is pulled towards the point of the path under the pointer.</summary>
    CursorPosition = 1,
}
