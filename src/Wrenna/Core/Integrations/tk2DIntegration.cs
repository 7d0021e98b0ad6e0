/*
 * Answers queries with false and turns play and stop requests into a log entry, so callers can run
 * without the toolkit. No method reads its arguments or keeps state, so a null sprite is accepted.
 */
namespace QM;

/// <summary>The link to an outside 2D sprite toolkit, absent from this build.</summary>
public static class tk2DIntegration
{
    private const string Missing = "The 'tk2DIsPresent' preprocessor is not defined - check your Build Settings.";

    public static bool IsDefinePresent() => false;

    public static bool Is2DtkSprite(SceneObject? sceneObject) => false;

    public static bool IsAnimationPlaying(Transform? sprite, string clipName) => false;

    public static bool PlayAnimation(Transform? sprite, string clipName, int frame = -1)
    {
        // True is returned although nothing plays; the log entry is the only effect.
        QMDebug.Log(Missing);
        return true;
    }

    public static bool PlayAnimation(Transform? sprite, string clipName, bool changeWrapMode, WrapMode wrapMode,
        int frame = -1)
    {
        QMDebug.Log(Missing);
        return true;
    }

    public static void StopAnimation(Transform? sprite) => QMDebug.Log(Missing);
}
