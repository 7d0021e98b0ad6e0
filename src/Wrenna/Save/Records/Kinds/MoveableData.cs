namespace QM;

/// <summary>The record of RememberMoveable: the drag switch, the place on a track and the placement.</summary>
public class MoveableData : RememberData, IPlacementRecord
{
    public bool isOn;
    public float trackValue;
    public int revolutions;
    public float LocX;
    public float LocY;
    public float LocZ;
    public bool doEulerRotation;
    public float RotW;
    public float RotX;
    public float RotY;
    public float RotZ;
    public float ScaleX;
    public float ScaleY;
    public float ScaleZ;
    public bool inWorldSpace;

    public RecordedPlacement Placement
    {
        get => new(LocX, LocY, LocZ, RotX, RotY, RotZ, ScaleX, ScaleY, ScaleZ);
        set => value.Split(out LocX, out LocY, out LocZ, out RotX, out RotY, out RotZ, out ScaleX, out ScaleY, out ScaleZ);
    }
}
