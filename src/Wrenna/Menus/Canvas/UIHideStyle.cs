namespace QM;

/// <summary>How a UI slot beyond the shown ones is hidden.</summary>
public enum UIHideStyle
{
    DisableObject = 0,
    ClearContent = 1,
}
