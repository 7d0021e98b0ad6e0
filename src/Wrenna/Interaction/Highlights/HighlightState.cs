namespace QM;

/// <summary>What a highlight is doing: nothing, fading, flashing once, pulsing, or held fully on.</summary>
public enum HighlightState
{
    None = 0,
    Normal = 1,
    Flash = 2,
    Pulse = 3,
    On = 4,
}
