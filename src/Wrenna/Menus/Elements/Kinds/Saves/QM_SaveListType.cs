namespace QM;

/// <summary>What a saves list does with a click: save, load or import.</summary>
public enum QM_SaveListType
{
    Save = 0,
    Load = 1,
    Import = 2,
}
