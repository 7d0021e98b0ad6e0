namespace QM;

/// <summary>What a drag handle moves: its whole menu, or one element of it.</summary>
public enum DragElementType
{
    EntireMenu = 0,
    SingleElement = 1,
}
