// TODO: stand-in until the cameras are built.
namespace QM;

/// <summary>Stand-in: the 3D game camera; only its kind is asked for.</summary>
public class GameCamera : CursorInfluenceCamera
{
}
