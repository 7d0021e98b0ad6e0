namespace QM;

/// <summary>Whether "Set parent" parents its object or clears its parent.</summary>
public enum ParentAction
{
    SetParent = 0,
    ClearParent = 1,
}
