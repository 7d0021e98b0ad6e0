namespace QM;

/// <summary>What the player must do to win a quick-time event.</summary>
public enum QTEType
{
    SingleKeypress = 0,
    HoldKey = 1,
    ButtonMash = 2,
    SingleAxis = 3,
}
