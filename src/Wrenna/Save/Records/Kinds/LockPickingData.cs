namespace QM;

/// <summary>The record of RememberLockPicking; only its mark is filled.</summary>
public class LockPickingData : RememberData
{
    public int nextInSequence;
    public int[]? lockPickCombo;
}
