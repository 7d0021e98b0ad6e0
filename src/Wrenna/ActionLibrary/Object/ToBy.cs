namespace QM;

/// <summary>Whether a transform goes to a vector or is offset by it.</summary>
public enum ToBy
{
    To = 0,
    By = 1,
}
