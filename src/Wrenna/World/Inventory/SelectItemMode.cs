namespace QM;

/// <summary>Whether a selected item is used on something or given to someone.</summary>
public enum SelectItemMode
{
    Use = 0,
    Give = 1,
}
