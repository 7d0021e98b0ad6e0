namespace QM;

/// <summary>The "Play" sound kind with a relative volume given to the sound object with its clip.</summary>
public class ActionSoundExt : ActionSound
{
    public float volume = 1f;

    public ActionSoundExt()
    {
        description = "Extended version of Play Sound with volume control.";
    }

    protected override bool PlaysWithoutClip => false;

    protected override void WhenClipSet(Sound sound) => sound.ChangeRelativeVolume(volume, 0);
}
