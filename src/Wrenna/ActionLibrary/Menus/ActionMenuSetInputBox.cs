/*
 * Writes a new text into an input box found by menu and element name, and finishes at once.
 * AssignValues can take the names, the fixed text and the variable ID from parameters; Run then
 * picks the text by setMenuInputBoxSource and hands it to the box. The two factories each fill the
 * field that belongs to their source, and Run does not read the field of the other source.
 */
namespace QM;

/// <summary>Replaces the text of an input box, with a fixed text or a global String variable's.</summary>
public class ActionMenuSetInputBox : Action
{
    /// <summary>Where the new text comes from.</summary>
    public enum SetMenuInputBoxSource
    {
        EnteredHere = 0,
        FromGlobalVariable = 1,
    }

    public string menuName = "";
    public int menuNameParameterID = -1;
    public string elementName = "";
    public int elementNameParameterID = -1;
    public string newLabel = "";
    public int newLabelParameterID = -1;
    public SetMenuInputBoxSource setMenuInputBoxSource = SetMenuInputBoxSource.EnteredHere;
    public int varID;
    public int varParameterID = -1;

    public ActionMenuSetInputBox()
    {
        category = ActionCategory.Menu;
        title = "Set Input box text";
        description = "Replaces the text within an Input box element.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        menuName = AssignString(parameters, menuNameParameterID, menuName);
        elementName = AssignString(parameters, elementNameParameterID, elementName);
        newLabel = AssignString(parameters, newLabelParameterID, newLabel);
        varID = AssignVariableID(parameters, varParameterID, varID);
    }

    public override float Run()
    {
        // Empty names count as not set and end quietly; the warning below is kept for names that
        // lead to no input box.
        if (string.IsNullOrEmpty(menuName) || string.IsNullOrEmpty(elementName))
        {
            return 0f;
        }

        if (PlayerMenus.GetElementWithName(menuName, elementName) is MenuInput input)
        {
            // The variable is read at this moment, so this action gives the box the value of now
            // and does not pass on later changes.
            input.SetLabel(setMenuInputBoxSource == SetMenuInputBoxSource.FromGlobalVariable
                ? GlobalVariables.GetStringValue(varID, true, 0)
                : newLabel);
        }
        else
        {
            // Also reached when the element exists but is not a MenuInput, so the message does not
            // prove that a name is wrong.
            LogWarning("Cannot find Element '" + elementName + "' within Menu '" + menuName + "'");
        }

        return 0f;
    }

    public static ActionMenuSetInputBox CreateNew_SetDirectly(string menuName, string inputBoxElementName,
        string newText) => new()
        {
            menuName = menuName,
            elementName = inputBoxElementName,
            newLabel = newText,
            setMenuInputBoxSource = SetMenuInputBoxSource.EnteredHere,
        };

    public static ActionMenuSetInputBox CreateNew_SetFromVariable(string menuName, string inputBoxElementName,
        int globalStringVariableID) => new()
        {
            menuName = menuName,
            elementName = inputBoxElementName,
            varID = globalStringVariableID,
            setMenuInputBoxSource = SetMenuInputBoxSource.FromGlobalVariable,
        };
}
