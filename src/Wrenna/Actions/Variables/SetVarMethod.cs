namespace QM;

/// <summary>How a new value is combined with a variable's old one.</summary>
public enum SetVarMethod
{
    SetValue = 0,
    IncreaseByValue = 1,
    SetAsRandom = 2,
    Formula = 3,
}
