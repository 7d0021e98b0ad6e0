// TODO: stand-in until speech and audio is built.
namespace QM;

/// <summary>Stand-in: a character's footstep player; only the members that actions call.</summary>
public partial class FootstepSounds : Component
{
    public AudioClip?[] footstepSounds = [];
    public AudioClip?[] runSounds = [];
}
