namespace QM;

/// <summary>What a variable is linked to: nothing, the outside scripting tool (inert), the options, or script.
/// </summary>
public enum VarLink
{
    None = 0,
    PlaymakerVariable = 1,
    OptionsData = 2,
    CustomScript = 3,
}
