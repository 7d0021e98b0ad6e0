/*
 * Reads one property of an inventory item and stores it in a global, local or component variable.
 * AssignParentList picks the local variable set, AssignValues then resolves the target into
 * runtimeVariable, and Run finds the item and copies the value if the types agree. That order
 * matters, as the later steps use what the earlier ones have stored. The factories go through
 * Create, which chooses between a fixed item and the selected one by the item ID.
 */
namespace QM;

/// <summary>Copies a property of an inventory item into a variable.</summary>
public class ActionInvProperty : Action
{
    /// <summary>Which item the property is read from.</summary>
    public enum SetVarAsPropertyMethod
    {
        SpecificItem = 0,
        SelectedItem = 1,
    }

    public int varParameterID = -1;
    public int variableID;
    public VariableLocation varLocation = VariableLocation.Global;
    public SetVarAsPropertyMethod setVarAsPropertyMethod = SetVarAsPropertyMethod.SpecificItem;
    public int invID;

    // Authored data keeps its 0; the factories clear it, as a list's parameter 0 would replace their item.
    public int invParameterID;
    public int propertyID;
    public LocalVariables? localVariables;
    public Variables? variables;
    public int variablesConstantID;
    public GVar? runtimeVariable;

    public ActionInvProperty()
    {
        category = ActionCategory.Inventory;
        title = "Property to Variable";
        description = "Sets the value of a Variable as an Inventory item property.";
    }

    public override void AssignParentList(ActionList actionList)
    {
        LocalVariables? own = actionList != null ? actionList.GetComponent<LocalVariables>() : null;
        // A LocalVariables component on the list's own object wins over the shared set.
        localVariables = own != null ? own : ZovuDededoz.localVariables;
        base.AssignParentList(actionList!);
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        invID = AssignInvItemID(parameters, invParameterID, invID);
        // Cleared first so that a target that can't be resolved leaves null, not the variable from
        // an earlier run.
        runtimeVariable = null;
        switch (varLocation)
        {
            case VariableLocation.Global:
                variableID = AssignVariableID(parameters, varParameterID, variableID);
                runtimeVariable = GlobalVariables.GetVariable(variableID, true);
                break;
            // A list held as an asset file matches no case here, so its local target stays null
            // and Run does nothing.
            case VariableLocation.Local when !isAssetFile:
                variableID = AssignVariableID(parameters, varParameterID, variableID);
                runtimeVariable = LocalVariables.GetVariable(variableID, localVariables);
                break;
            case VariableLocation.Component:
                Variables? component = AssignFile(variablesConstantID, variables);
                if (component != null)
                {
                    runtimeVariable = component.GetVariable(variableID);
                }

                // This runs even when no component was found, so a parameter can still supply the
                // variable.
                runtimeVariable = AssignVariable(parameters, varParameterID, runtimeVariable);
                break;
        }
    }

    public override float Run()
    {
        // SelectedItem reads lastSelectedItem, not the current selectedItem, and leaves invID out
        // of account.
        InvItem? item = setVarAsPropertyMethod == SetVarAsPropertyMethod.SelectedItem
            ? ZovuDededoz.runtimeInventory?.lastSelectedItem
            : ZovuDededoz.inventoryManager?.GetItem(invID);
        if (item == null || runtimeVariable is not { } variable)
        {
            return 0f;
        }

        InvVar? property = item.GetProperty(propertyID);
        if (property == null)
        {
            LogWarning("Cannot find property with ID " + propertyID + " on Inventory item " + item.GetLabel(0));
            return 0f;
        }

        // A string variable accepts a property of any type, since it takes the display text in the
        // current language; the other branches need equal types.
        if (variable.type == VariableType.String)
        {
            variable.textVal = property.GetDisplayValue(Options.GetLanguage());
        }
        else if (variable.type == property.type && variable.type == VariableType.Vector3)
        {
            variable.vector3Val = property.vector3Val;
        }
        else if (variable.type == property.type && variable.type == VariableType.Float)
        {
            variable.floatVal = property.floatVal;
        }
        else if (variable.type == property.type &&
            variable.type is VariableType.Boolean or VariableType.Integer or VariableType.PopUp)
        {
            // These three types share the field val, but they must still match exactly: an Integer
            // property isn't copied to a PopUp variable and ends in the warning below.
            variable.val = property.val;
        }
        else
        {
            LogWarning("Cannot assign " + varLocation + " Variable " + variable.label + "'s value from '" +
                property.label + "' property because their types do not match.");
        }

        return 0f;
    }

    public static ActionInvProperty CreateNew_ToGlobalVariable(int variableID, int propertyID, int itemID = -1) =>
        Create(VariableLocation.Global, variableID, propertyID, itemID);

    public static ActionInvProperty CreateNew_ToLocalVariable(int variableID, int propertyID, int itemID = -1) =>
        Create(VariableLocation.Local, variableID, propertyID, itemID);

    public static ActionInvProperty CreateNew_ToComponentVariable(Variables variables, int variableID,
        int propertyID, int itemID = -1)
    {
        ActionInvProperty action = Create(VariableLocation.Component, variableID, propertyID, itemID);
        action.variables = variables;
        return action;
    }

    /// <summary>
    /// A negative item ID means the selected item: the default -1 gives SelectedItem, while 0 or 7
    /// gives SpecificItem with that ID.
    /// </summary>
    private static ActionInvProperty Create(VariableLocation location, int variableID, int propertyID,
        int itemID) => new()
        {
            varLocation = location,
            variableID = variableID,
            propertyID = propertyID,
            invID = itemID,
            invParameterID = -1,
            setVarAsPropertyMethod = itemID < 0 ? SetVarAsPropertyMethod.SelectedItem
                : SetVarAsPropertyMethod.SpecificItem,
        };
}
