// TODO: stand-in until speech and audio is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class Dialog : Component
{
    public void OnAwake()
    {
    }

    public void _Update()
    {
    }

    public void _LateUpdate()
    {
    }

    public void KillDialog(bool stopCharacter, bool forceMenusOff)
    {
    }

    public void UpdateSpeechVolumes()
    {
    }

    public static Speech? GetLatestSpeech() => null;

    public static bool FoundAudio() => false;

    public static Char? GetSpeakingCharacter() => null;
}
