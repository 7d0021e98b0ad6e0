namespace Stagio;

/// <summary>A component that can refuse a pointer hit on the graphics at and below its object (groups, masks).
/// </summary>
public interface ICanvasRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
