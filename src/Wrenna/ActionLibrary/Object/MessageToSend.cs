namespace QM;

/// <summary>The message "Send message" sends: one of the standard ones, or a custom name.</summary>
public enum MessageToSend
{
    TurnOn = 0,
    TurnOff = 1,
    Interact = 2,
    Kill = 3,
    Custom = 4,
}
