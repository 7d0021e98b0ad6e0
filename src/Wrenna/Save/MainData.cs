// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class MainData
{
    public bool cursorIsOff;

    public bool inputIsOff;

    public bool interactionIsOff;

    public bool menuIsOff;

    public bool movementIsOff;

    public bool cameraIsOff;

    public bool triggerIsOff;

    public bool playerIsOff;

    // TODO: stand-in members for the music and ambience players until the save system is built.
    public string lastMusicQueueData = "";

    public string musicQueueData = "";

    public int musicTimeSamples;

    public int lastMusicTimeSamples;

    public string oldMusicTimeSamples = "";

    public string lastAmbienceQueueData = "";

    public string ambienceQueueData = "";

    public int ambienceTimeSamples;

    public int lastAmbienceTimeSamples;

    public string oldAmbienceTimeSamples = "";

    public string runtimeVariablesData = "";
    public string customTokenData = "";
}
