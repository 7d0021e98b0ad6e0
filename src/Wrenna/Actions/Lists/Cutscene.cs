namespace QM;

/// <summary>A scene sequence: the list kind that endings which run another list link to.</summary>
public class Cutscene : ActionList
{
}
