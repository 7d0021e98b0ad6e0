// TODO: stand-in until the quick-time events report their progress.
namespace QM;

public sealed partial class PlayerQTE
{
    public bool QTEIsActive() => false;

    public float GetProgress() => 0f;

    public float GetRemainingTimeFactor() => 0f;
}
