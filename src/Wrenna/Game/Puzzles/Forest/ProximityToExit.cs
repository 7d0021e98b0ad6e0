/*
 * Writes 1 or 0 to the global WrennaIsCloseToTargetExit, which the thermometer adds to its level.
 * EachFrame finds an exit in reach of the player and compares its object's name, case aside, with
 * the local TargetLeaveDirection, so exits must be named after the directions.
 */
namespace Wrenna;

/// <summary>Tells each frame whether the player stands near the forest exit that leads on.</summary>
public sealed class ProximityToExit : Component
{
    public Transform[] Exits = [];
    public Transform? PlayerPosition;
    public float NorthMaxDistance = 1f;
    public float SouthMaxDistance = 1f;
    public float WestMaxDistance = 1f;
    public float EastMaxDistance = 1f;

    public GVar? targetDirection;
    public GVar? wrennaIsCloseToTargetExit;

    protected override void WhenStarted()
    {
        targetDirection = LocalVariables.GetVariable("TargetLeaveDirection");
        wrennaIsCloseToTargetExit = GlobalVariables.GetVariable("WrennaIsCloseToTargetExit");
    }

    protected override void EachFrame()
    {
        if (PlayerPosition == null)
        {
            return;
        }

        // The first exit in reach decides, not the nearest.
        Transform? near = Exits.FirstOrDefault(exit => exit != null &&
            (exit.Position - PlayerPosition.Position).SqrMagnitude < Square(MaxDistance(exit.SceneObject.Name)));
        string target = targetDirection == null ? "" : targetDirection.textVal.ToUpperInvariant();
        if (wrennaIsCloseToTargetExit != null)
        {
            // With NORTH and EAST both in reach and NORTH earlier in Exits, a target of EAST gives
            // 0.
            wrennaIsCloseToTargetExit.val = near != null && near.SceneObject.Name.ToUpperInvariant() == target ? 1 : 0;
        }
    }

    private static float Square(float value) => value * value;

    /// <summary>
    /// An unknown name gets a reach of 0, and as the distance test is strict, such an exit is never
    /// in reach.
    /// </summary>
    private float MaxDistance(string name) => name.ToUpperInvariant() switch
    {
        "NORTH" => NorthMaxDistance,
        "SOUTH" => SouthMaxDistance,
        "WEST" => WestMaxDistance,
        "EAST" => EastMaxDistance,
        _ => 0f,
    };
}
