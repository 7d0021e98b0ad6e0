namespace QM;

/// <summary>What a variable is compared with.</summary>
public enum GetVarMethod
{
    EnteredValue = 0,
    GlobalVariable = 1,
    LocalVariable = 2,
    ComponentVariable = 3,
}
