namespace Wrenna;

/// <summary>A clickable part of a code lock that turns one wheel.</summary>
public sealed class CodeLockStepper : Component
{
    public CodeLockNumber? m_CodeLockNumber;

    public void CodeLockStepIncrease() => m_CodeLockNumber.Live()?.Increase();

    public void CodeLockStepDecrease() => m_CodeLockNumber.Live()?.Decrease();
}
