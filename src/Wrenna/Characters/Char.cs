// TODO: stand-in until the characters are built.
namespace QM;

/// <summary>A character that stands, turns, animates and walks.</summary>
public abstract partial class Char : Component
{
    public bool isPlayer;

    public void _Update()
    {
    }

    public void _LateUpdate()
    {
    }

    public void _FixedUpdate()
    {
    }

    public void EndPath()
    {
    }

    public void Halt(bool stopTurning = true)
    {
    }

    public void ReleaseHeldObjects()
    {
    }

    public void SetRotation(Quaternion rotation) => Transform.Rotation = rotation;

    public Vector2 GetSpeechScreenPosition(bool keepWithinScreen) => Vector2.Zero;
}
