namespace QM;

/// <summary>Which pointer event of a UI button clicks an element.</summary>
public enum UIPointerState
{
    PointerClick = 0,
    PointerDown = 1,
    PointerEnter = 2,
}
