namespace QM;

/// <summary>How a linked UI control of a hidden element is hidden.</summary>
public enum UISelectableHideStyle
{
    DisableObject = 0,
    DisableInteractability = 1,
}
