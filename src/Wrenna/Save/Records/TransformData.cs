namespace QM;

/// <summary>Where a remembered object is, who holds it, whether it is active and whether it must exist.</summary>
public sealed class TransformData : IPlacementRecord
{
    public int objectID;
    public bool savePrevented;
    public float LocX;
    public float LocY;
    public float LocZ;
    public float RotX;
    public float RotY;
    public float RotZ;
    public float ScaleX;
    public float ScaleY;
    public float ScaleZ;
    public bool bringBack;
    public int linkedPrefabID;
    public int parentID;
    public bool parentIsNPC;
    public bool parentIsPlayer;
    public Hand heldHand;
    public bool bEnabled = true;

    public RecordedPlacement Placement
    {
        get => new(LocX, LocY, LocZ, RotX, RotY, RotZ, ScaleX, ScaleY, ScaleZ);
        set => value.Split(out LocX, out LocY, out LocZ, out RotX, out RotY, out RotZ, out ScaleX, out ScaleY, out ScaleZ);
    }
}
