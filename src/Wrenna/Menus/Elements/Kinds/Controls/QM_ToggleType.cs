namespace QM;

/// <summary>What a toggle's state stands for.</summary>
public enum QM_ToggleType
{
    Subtitles = 0,
    CustomScript = 1,
    Variable = 2,
}
