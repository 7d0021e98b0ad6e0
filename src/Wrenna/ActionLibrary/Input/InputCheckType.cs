namespace QM;

/// <summary>What "Check" of the input kinds tests: a held button, an axis, or a recent single or double click.
/// </summary>
public enum InputCheckType
{
    Button = 0,
    Axis = 1,
    SingleTapOrClick = 2,
    DoubleTapOrClick = 3,
}
