namespace Stagio;

/// <summary>The state of one pointer (a mouse button or a finger) as the input module tracks it from frame to
/// frame; handlers read it and modules may write it.</summary>
public class PointerEventData : BaseEventData
{
    public PointerEventData(UIEventSystem? eventSystem)
        : base(eventSystem)
    {
    }

    /// <summary>-1, -2, -3 for the left, right and middle mouse buttons; the finger ID for touches.</summary>
    public int PointerId { get; set; }

    /// <summary>Screen pixels, y up.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel steps of this frame.</summary>
    public Vector2 ScrollDelta { get; set; }

    public PointerButton Button { get; set; }

    /// <summary>The object the pointer is over now (the handler of enter and exit).</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>The object that took the press (it gets the up and the click).</summary>
    public SceneObject? PointerPress { get; private set; }

    /// <summary>The object last pressed, kept after release for counting clicks.</summary>
    public SceneObject? LastPress { get; private set; }

    /// <summary>What was under the pointer when it went down, handler or not.</summary>
    public SceneObject? RawPointerPress { get; set; }

    /// <summary>The object being dragged, or that would be.</summary>
    public SceneObject? PointerDrag { get; set; }

    public SceneObject? PointerClick { get; set; }

    public RaycastResult PointerCurrentRaycast { get; set; }

    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>Every object the pointer is over, from the one entered up to its ancestors.</summary>
    public List<SceneObject> Hovered { get; } = [];

    public bool EligibleForClick { get; set; }

    /// <summary>Clicks in quick succession on the same object: 2 for a double click.</summary>
    public int ClickCount { get; set; }

    /// <summary>Real time of the last click.</summary>
    public float ClickTime { get; set; }

    public bool UseDragThreshold { get; set; } = true;

    public bool Dragging { get; set; }

    public Camera? EnterEventCamera => PointerCurrentRaycast.Module?.EventCamera;

    public Camera? PressEventCamera => PointerPressRaycast.Module?.EventCamera;

    /// <summary>Sets the pressed object, remembering the one before as the last press.</summary>
    public SceneObject? PointerPressObject
    {
        get => PointerPress;
        set
        {
            if (PointerPress == value)
            {
                return;
            }

            LastPress = PointerPress;
            PointerPress = value;
        }
    }

    public bool IsPointerMoving() => Delta.SqrMagnitude > 0f;

    public override string ToString() =>
        $"pointer {PointerId} {Button} at {Position}, over {PointerEnter?.Name ?? "nothing"}, " +
        $"pressed {PointerPress?.Name ?? "nothing"}, clicks {ClickCount}";
}
