namespace QM;

/// <summary>The link to an outside lip-sync tool, absent from this build.</summary>
public static class RogoLipSyncIntegration
{
    public static bool IsDefinePresent() => false;

    public static StagioObject? GetObjectToPing(string fullName) => null;

    public static void Play(Char? speaker, int lineID, string language)
    {
        if (speaker != null)
        {
            QMDebug.LogError("The 'RogoLipSyncIsPresent' preprocessor define must be declared in the Player Settings.");
        }
    }

    public static void Stop(Char? speaker)
    {
    }
}
