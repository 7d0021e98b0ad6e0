namespace QM;

/// <summary>How the list editor lays actions out.</summary>
public enum DisplayActionsInEditor
{
    ArrangedHorizontally = 0,
    ArrangedVertically = 1,
}
