namespace QM;

/// <summary>The record of RememberVariables: a component's variables as a variables text.</summary>
public class VariablesData : RememberData
{
    public string variablesData = "";
}
