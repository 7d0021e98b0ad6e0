/*
 * Sets the text and translation ID of a label or button, and can also give a label format values
 * and recolour the element. AssignParentList stores the local variables, AssignValues fills the
 * text and the arrays from parameters, and Run collects the values through FormatValue before it
 * writes to the element. The arrays run in parallel: index i describes the same format slot in
 * each. Skip simply calls Run, as nothing here takes time.
 */
namespace QM;

/// <summary>Sets the text of a label or button element, optionally with format values and a new colour.</summary>
public class ActionSetMenuLabel : Action, ITranslatable
{
    public const int maxFormats = 10;

    public int lineID = -1;
    public string menuName = "";
    public int menuNameParameterID = -1;
    public string elementName = "";
    public string label = "";
    public int labelParameterID = -1;
    public bool changeColor;
    public Color newColor;
    public int formatCount;
    public bool[] formatFromVariable = new bool[maxFormats];
    public VariableLocation[] varLocation = new VariableLocation[maxFormats];
    public string[] format = [.. Enumerable.Repeat("", maxFormats)];
    public int[] formatVariableID = new int[maxFormats];
    public int[] formatStringParameterID = [.. Enumerable.Repeat(-1, maxFormats)];
    public int[] formatVariableParameterID = [.. Enumerable.Repeat(-1, maxFormats)];
    public int[] componentVariablesID = new int[maxFormats];
    public Variables?[] componentVariables = new Variables?[maxFormats];

    private LocalVariables? localVariables;

    public ActionSetMenuLabel()
    {
        category = ActionCategory.Menu;
        title = "Set label text";
        description = "Set the text of a label or button menu element.";
    }

    public override void AssignParentList(ActionList actionList)
    {
        localVariables = ActionKit.LocalVariablesOf(actionList);
        base.AssignParentList(actionList);
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        menuName = AssignString(parameters, menuNameParameterID, menuName);
        label = AssignString(parameters, labelParameterID, label);
        // Taken from the same parameter as the text, so that text and ID stay matched.
        lineID = AssignLineID(parameters, labelParameterID, lineID);

        // Authored data may carry shorter arrays; the entries it lacks count as unset.
        for (int i = 0; i < maxFormats; i++)
        {
            int variableParameter = At(formatVariableParameterID, i, -1);
            // The variable's value is put in the slot first and then serves as the fallback for
            // the string parameter, so a string parameter has the last word.
            if (GetParameterWithID(parameters, variableParameter)?.GetVariable() is { } variable)
            {
                Put(ref format, i, variable.GetValue());
            }

            Put(ref format, i, AssignString(parameters, At(formatStringParameterID, i, -1), At(format, i, "")));
            Put(ref componentVariables, i, AssignFile(At(componentVariablesID, i, 0), At(componentVariables, i, null)));
        }

        base.AssignValues(parameters);
    }

    public override float Run()
    {
        MenuElement? element = PlayerMenus.GetElementWithName(menuName, elementName);
        string?[]? values = null;
        // A higher count would make the loop below write past the end of values, which has
        // maxFormats entries.
        if (formatCount > maxFormats)
        {
            LogWarning("A label can take at most " + maxFormats + " format values, not " + formatCount +
                "; the label is left as it is.");
            return 0f;
        }

        if (formatCount > 0)
        {
            // Has full length whatever the count is: with formatCount 2, entries 2 to 9 stay null.
            values = new string?[maxFormats];
            for (int i = 0; i < formatCount; i++)
            {
                values[i] = FormatValue(i);
            }
        }

        if (element is MenuLabel menuLabel)
        {
            menuLabel.label = label;
            menuLabel.lineID = lineID;
            // With no format values, the label keeps the labelVariables it had.
            if (values != null)
            {
                menuLabel.labelVariables = values;
            }

            menuLabel.UpdateLabelText(0);
        }
        else if (element is MenuButton button)
        {
            button.label = label;
            button.lineID = lineID;
        }

        if (changeColor && element != null)
        {
            element.SetColor(newColor);
        }

        return 0f;
    }

    public override void Skip() => Run();

    public string GetTranslatableString(int index) => label;

    public int GetTranslationID(int index) => lineID;

    /// <summary>
    /// A slot either holds a fixed text in format or refers to a variable by place and ID. A
    /// variable that is not found gives a warning and an empty text, so the label is still written.
    /// </summary>
    private string FormatValue(int i)
    {
        if (!At(formatFromVariable, i, false))
        {
            return At(format, i, "");
        }

        VariableLocation location = At(varLocation, i, VariableLocation.Global);
        int id = At(formatVariableID, i, 0);
        // A component that is no longer there falls through to null and ends in the same warning
        // as an unknown ID.
        GVar? variable = location switch
        {
            VariableLocation.Global => GlobalVariables.GetVariable(id),
            VariableLocation.Local => LocalVariables.GetVariable(id, localVariables),
            VariableLocation.Component when At(componentVariables, i, null).Live() is { } variables =>
                variables.GetVariable(id),
            _ => null,
        };

        if (variable is null)
        {
            QMDebug.LogWarning(string.Format("{0} Variable for formatting with id {1} not found.", location, id));
            return "";
        }

        // The invariant culture makes a number read the same whatever the system's language; types
        // other than Integer and String give an empty text.
        return variable.type switch
        {
            VariableType.Integer => variable.val.ToString(System.Globalization.CultureInfo.InvariantCulture),
            VariableType.String => variable.textVal,
            _ => "",
        };
    }

    /// <summary>
    /// Covers a missing array as well as one that is too short. The index must not be negative;
    /// callers count from 0.
    /// </summary>
    private static T At<T>(T[]? array, int i, T fallback) => array != null && i < array.Length ? array[i] : fallback;

    /// <summary>
    /// Array.Resize makes a new array, so ref is needed for it to replace the field. With 3 entries
    /// and i = 3 the array grows to 10 at once, enough for the rest of the loop; i must stay below
    /// maxFormats.
    /// </summary>
    private static void Put<T>(ref T[] array, int i, T value)
    {
        if (array.Length <= i)
        {
            Array.Resize(ref array, maxFormats);
        }

        array[i] = value;
    }
}
