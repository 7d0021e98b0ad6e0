/*
 * Resolves the target from its ID and reference, then sends it the message named in MethodName.
 * With no object or no name, Run does nothing and gives no warning; the list carries on either
 * way.
 */
namespace Wrenna;

/// <summary>Sends a named message, without an argument, to an object's scripts.</summary>
public class ActionExecuteSendMessage : Action
{
    public SceneObject? ScriptObject;
    public int ScriptID;
    public SceneObject? RuntimeScriptObject;
    /// <summary>
    /// Looked up by name at run time, so renaming the receiving method breaks the link without a
    /// compile error.
    /// </summary>
    public string MethodName = "";
    public string Script = "";
    public string ScriptTypeFullName = "";
    public string ScriptName = "";

    public ActionExecuteSendMessage()
    {
        category = ActionCategory.Custom;
        title = "Execute Send Message";
        description = "Sends a message to an object's scripts.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        RuntimeScriptObject = AssignFile(ScriptID, ScriptObject);

    public override float Run()
    {
        if (RuntimeScriptObject != null && !string.IsNullOrEmpty(MethodName))
        {
            RuntimeScriptObject.SendMessage(MethodName);
        }

        return 0f;
    }
}
