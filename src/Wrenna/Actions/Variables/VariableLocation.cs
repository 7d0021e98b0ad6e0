namespace QM;

/// <summary>Where a variable lives: the whole game, one scene, or one scene object.</summary>
public enum VariableLocation
{
    Global = 0,
    Local = 1,
    Component = 2,
}
