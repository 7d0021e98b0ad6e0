namespace QM;

/// <summary>What an interaction icon shows: its icon, its label, or both.</summary>
public enum QM_DisplayType
{
    IconOnly = 0,
    TextOnly = 1,
    IconAndText = 2,
}
