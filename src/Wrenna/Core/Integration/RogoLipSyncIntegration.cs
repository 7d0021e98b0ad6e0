// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>Stand-in: the disabled outside lip-sync integration.</summary>
public static partial class RogoLipSyncIntegration
{
    public static void Play(Char speaker, int lineID, string language) =>
        QMDebug.LogWarning("The 'RogoLipSyncIsPresent' preprocessor define must be declared in the Player Settings.");
}
