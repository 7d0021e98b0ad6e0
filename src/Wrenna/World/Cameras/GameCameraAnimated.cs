// TODO: stand-in until the cameras are built.
namespace QM;

/// <summary>Stand-in: a camera moved by an animation clip; only the members that actions call.</summary>
public class GameCameraAnimated : CursorInfluenceCamera
{
    public virtual bool isPlaying => false;

    public virtual void PlayClip()
    {
    }
}
