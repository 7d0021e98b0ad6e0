namespace QM;

/// <summary>What a cycle element's options stand for.</summary>
public enum QM_CycleType
{
    Language = 0,
    CustomScript = 1,
    Variable = 2,
}
