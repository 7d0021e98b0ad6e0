namespace QM;

/// <summary>Which clips of a footstep player a kind replaces.</summary>
public enum FootstepSoundType
{
    Walk = 0,
    Run = 1,
}
