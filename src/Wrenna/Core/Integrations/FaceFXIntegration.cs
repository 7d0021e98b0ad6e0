namespace QM;

/// <summary>The link to an outside lip-sync tool, absent from this build.</summary>
public static class FaceFXIntegration
{
    private const string Missing = "The 'FaceFXIsPresent' preprocessor define must be declared in the Player Settings.";

    public static bool IsDefinePresent() => false;

    public static void Play(Char? speaker, string name, AudioClip? audioClip) => QMDebug.LogWarning(Missing);

    public static void Stop(Char? speaker) => QMDebug.LogWarning(Missing);
}
