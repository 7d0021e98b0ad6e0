namespace QM;

/// <summary>Which UI control a cycle element links on a canvas.</summary>
public enum CycleUIBasis
{
    Button = 0,
    Dropdown = 1,
}
