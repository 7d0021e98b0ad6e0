// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>Stand-in: the disabled face-animation integration.</summary>
public static partial class FaceFXIntegration
{
    public static void Play(Char speaker, string animationName, AudioClip audioClip) =>
        QMDebug.LogWarning("The 'FaceFXIsPresent' preprocessor define must be declared in the Player Settings.");
}
