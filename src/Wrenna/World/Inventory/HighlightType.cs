namespace QM;

/// <summary>How an item's highlight is to change.</summary>
public enum HighlightType
{
    Enable = 0,
    Disable = 1,
    PulseOnce = 2,
    PulseContinually = 3,
}
