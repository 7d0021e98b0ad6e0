/*
 * Calls a method by name on an object, or on it and everything below it. AssignValues resolves the
 * receiver, the custom text and the number; Run takes the name from MessageName and sends it, with
 * the number only for a custom message that asks for it. Skip does the same unless told to ignore
 * the message. End can break off the current list when an Interact message goes to a cutscene that
 * starts without delay.
 */
namespace QM;

/// <summary>Sends a standard or custom message, optionally with an integer, to an object or all below it.</summary>
public class ActionSendMessage : Action
{
    public int constantID;
    public int parameterID = -1;
    public SceneObject? linkedObject;
    public SceneObject? runtimeLinkedObject;
    public bool isPlayer;
    public bool affectChildren;
    public MessageToSend messageToSend = MessageToSend.TurnOn;
    public string customMessage = "";
    public int customMessageParameterID = -1;
    public bool sendValue;
    public int customValue;
    public int customValueParameterID = -1;
    public bool ignoreWhenSkipping;
    public bool formatFromVariable;
    public VariableLocation varLocation = VariableLocation.Component;
    public int formatVariableID = -1;
    public Variables? componentVariables;
    public int componentVariablesID;

    public ActionSendMessage()
    {
        category = ActionCategory.Object;
        title = "Send message";
        description = "Sends a given message to a GameObject. Can be either a message commonly-used by QM " +
            "(TurnOn, TurnOff, Interact, Kill) or a custom one, with an integer argument.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeLinkedObject = ActionKit.ResolveObject(this, parameters, isPlayer, parameterID, constantID, linkedObject);
        customMessage = AssignString(parameters, customMessageParameterID, customMessage);
        customValue = AssignInteger(parameters, customValueParameterID, customValue);
        componentVariables = AssignFile(componentVariablesID, componentVariables);
        // Assigned last, so a variable that is found takes precedence over the value from the
        // parameter above.
        if (componentVariables != null && componentVariables.GetVariable(formatVariableID) is { } variable)
        {
            customValue = variable.val;
        }
    }

    /// <summary>
    /// A standard message is sent under its enum member's name, so TurnOn calls a method named
    /// "TurnOn". Renaming a member would change which method receivers need to have.
    /// </summary>
    private string MessageName => messageToSend == MessageToSend.Custom ? customMessage : messageToSend.ToString();

    public override float Run()
    {
        if (runtimeLinkedObject == null)
        {
            return ActionKit.Missing(this, "object");
        }

        // An empty custom message is not sent and gives no warning.
        if (string.IsNullOrEmpty(MessageName))
        {
            return 0f;
        }

        // The number goes only with a custom message. With customValue 5 and sendValue set, Custom
        // sends 5 while TurnOn sends null.
        object? value = messageToSend == MessageToSend.Custom && sendValue ? customValue : null;
        if (affectChildren)
        {
            runtimeLinkedObject.BroadcastMessage(MessageName, value);
        }
        else
        {
            runtimeLinkedObject.SendMessage(MessageName, value);
        }

        return 0f;
    }

    /// <summary>
    /// While skipping, the message is sent just as in a normal run, unless ignoreWhenSkipping
    /// suppresses it.
    /// </summary>
    public override void Skip()
    {
        if (!ignoreWhenSkipping)
        {
            Run();
        }
    }

    /// <summary>
    /// Only a Cutscene on the receiver itself is considered, not one on its children, even when
    /// affectChildren is set.
    /// </summary>
    public override ActionEnd End(List<Action> actions)
    {
        // A cutscene that the receiver starts at once takes over from this list.
        if (messageToSend == MessageToSend.Interact && runtimeLinkedObject != null &&
            runtimeLinkedObject.GetComponent<Cutscene>().Live() is { } cutscene &&
            cutscene.triggerTime <= 0f)
        {
            return new ActionEnd { resultAction = ResultAction.RunCutscene };
        }

        // Other messages, receivers without a cutscene and cutscenes with a delay, such as a
        // triggerTime of 1.5, leave the list to go on as it normally would.
        return base.End(actions);
    }

    /// <summary>
    /// Sends no number, because sendValue keeps its default of false.
    /// </summary>
    public static ActionSendMessage CreateNew(SceneObject receivingObject, string messageName,
        bool affectChildren = false, bool ignoreWhenSkipping = false) => new()
        {
            linkedObject = receivingObject,
            messageToSend = MessageToSend.Custom,
            customMessage = messageName,
            affectChildren = affectChildren,
            ignoreWhenSkipping = ignoreWhenSkipping,
        };

    /// <summary>
    /// The type of the third argument picks the overload: an int is the value to send, while a bool
    /// is affectChildren in the overload above.
    /// </summary>
    public static ActionSendMessage CreateNew(SceneObject receivingObject, string messageName, int parameterValue,
        bool affectChildren = false, bool ignoreWhenSkipping = false)
    {
        ActionSendMessage action = CreateNew(receivingObject, messageName, affectChildren, ignoreWhenSkipping);
        // Both fields are needed, since Run leaves out customValue unless sendValue is set.
        action.sendValue = true;
        action.customValue = parameterValue;
        return action;
    }
}
