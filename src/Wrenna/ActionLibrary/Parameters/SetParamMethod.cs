namespace QM;

/// <summary>Where "Set parameter" takes its value from.</summary>
public enum SetParamMethod
{
    EnteredHere = 0,
    CopiedFromGlobalVariable = 1,
    Random = 2,
    CopiedFromParameter = 3,
}
