namespace QM;

/// <summary>The record of RememberFootstepSounds: the walking and running clip names.</summary>
public class FootstepSoundData : RememberData
{
    public string walkSounds = "";
    public string runSounds = "";
}
