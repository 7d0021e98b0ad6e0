namespace Wrenna;

/// <summary>An authoring note in a list; it does nothing.</summary>
public class ActionTodo : Action
{
    public string TodoNote = "";

    public ActionTodo()
    {
        category = ActionCategory.Custom;
        title = "Todo";
        description = "A note of work still to do; does nothing.";
    }
}
