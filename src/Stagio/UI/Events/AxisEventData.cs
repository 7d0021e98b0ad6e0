namespace Stagio;

/// <summary>A move event: the raw direction and the one of four it was reduced to.</summary>
public class AxisEventData : BaseEventData
{
    public AxisEventData(UIEventSystem? eventSystem)
        : base(eventSystem)
    {
    }

    public Vector2 MoveVector { get; set; }

    public MoveDirection MoveDir { get; set; } = MoveDirection.None;
}
