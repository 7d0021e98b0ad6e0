/*
 * Logs a text, which a parameter may supply, behind the name of the scene object that carries the
 * list. AssignParentList and AssignValues fetch the two parts, and Run joins them.
 */
namespace Wrenna;

/// <summary>Writes a message to the log, after the name of the list that runs it.</summary>
public class ActionDebug : Action
{
    public string DebugString = "";
    public int DebugStringID = -1;
    public string parentName = "";

    public ActionDebug()
    {
        category = ActionCategory.Custom;
        title = "Debug Log";
        description = "Writes a message to the log.";
    }

    public override void AssignParentList(ActionList actionList) =>
        parentName = actionList != null ? actionList.SceneObject.Name : "";

    public override void AssignValues(List<ActionParameter>? parameters) =>
        DebugString = AssignString(parameters, DebugStringID, DebugString);

    public override float Run()
    {
        // Without a parent name the text goes out alone, so no stray colon starts the line.
        Log(string.IsNullOrEmpty(parentName) ? DebugString : parentName + ": " + DebugString);
        return 0f;
    }
}
