namespace QM;

/// <summary>What a character animation action does with a parameter-driven animator.</summary>
public enum AnimMethodCharKinetra
{
    ChangeParameterValue = 0,
    SetStandard = 1,
    PlayCustom = 2,
}
