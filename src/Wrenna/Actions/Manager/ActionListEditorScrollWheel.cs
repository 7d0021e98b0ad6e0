namespace QM;

/// <summary>What the scroll wheel does in the list editor.</summary>
public enum ActionListEditorScrollWheel
{
    PansWindow = 0,
    ZoomsWindow = 1,
}
