namespace QM;

/// <summary>Where an item's highlight effect stands.</summary>
public enum HighlightState
{
    None = 0,
    Normal = 1,
    Flash = 2,
    Pulse = 3,
    On = 4,
}
