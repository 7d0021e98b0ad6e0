/*
 * Gives a variable a new value, with the source of that value depending on the variable's type and
 * on the chosen method. AssignValues first fills the value fields from parameters and resolves
 * runtimeVariable; Run and Skip then both go through SetVariable, which does nothing different
 * between them except for numeric backups. NewInteger, NewFloat and NewText work out the value,
 * Formula serves the two numeric ones, and SetVariable stores it, uploads it and reports the
 * change. The CreateNew methods all build a plain "set to this value" action through New.
 */
namespace QM;

/// <summary>Sets a variable: to a value, by an increase, at random, from a formula or from a menu's text.</summary>
public class ActionVarSet : Action, ITranslatable
{
    /// <summary>
    /// Read for integers, pop-ups and floats. Booleans are stored as a plain set, strings ignore
    /// it, and vectors follow setVarMethodVector.
    /// </summary>
    public SetVarMethod setVarMethod = SetVarMethod.SetValue;
    public SetVarMethodString setVarMethodString = SetVarMethodString.EnteredHere;
    /// <summary>
    /// Matters for booleans, integers and floats; a pop-up ignores it, as NewInteger tests for the
    /// Integer type.
    /// </summary>
    public SetVarMethodIntBool setVarMethodIntBool = SetVarMethodIntBool.EnteredHere;
    public SetVarMethodVector setVarMethodVector = SetVarMethodVector.SetValue;
    public VariableLocation location = VariableLocation.Global;
    public int variableID;
    public int variableNumber;
    public int parameterID = -1;
    public Variables? variables;
    public int variablesConstantID;
    /// <summary>
    /// One parameter serves every kind of value: AssignValues offers it to each typed field in
    /// turn.
    /// </summary>
    public int setParameterID = -1;
    /// <summary>
    /// Only used when the text is taken from a menu element, to say which slot's label to read.
    /// </summary>
    public int slotNumber;
    public int slotNumberParameterID = -1;
    public int intValue;
    public float floatValue;
    public BoolValue boolValue = BoolValue.False;
    public string stringValue = "";
    public string formula = "";
    public Vector3 vector3Value;
    /// <summary>
    /// Goes along with the text into SetStringValue and doubles as the translation ID of this
    /// action.
    /// </summary>
    public int lineID = -1;
    public string menuName = "";
    public string elementName = "";
    /// <summary>
    /// Read only with SetAsKinetraParameter. A missing animator or an empty parameterName gives
    /// false or 0 rather than an error.
    /// </summary>
    public Animator? animator;
    public string parameterName = "";

    public LocalVariables? localVariables;
    public GVar? runtimeVariable;
    public Variables? runtimeVariables;

    /// <summary>Where a text variable's new text comes from.</summary>
    public enum SetVarMethodString
    {
        EnteredHere = 0,
        SetAsMenuElementText = 1,
    }

    /// <summary>Where a number's or flag's new value comes from.</summary>
    public enum SetVarMethodIntBool
    {
        EnteredHere = 0,
        SetAsKinetraParameter = 1,
    }

    /// <summary>How a vector variable takes its new value.</summary>
    public enum SetVarMethodVector
    {
        SetValue = 0,
        IncreaseByValue = 1,
    }

    public ActionVarSet()
    {
        category = ActionCategory.Variable;
        title = "Set";
        description = "Sets the value of both Global and Local Variables, as declared in the Variables Manager.";
    }

    public override void AssignParentList(ActionList actionList) =>
        localVariables = ActionKit.LocalVariablesOf(actionList);

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // Each call receives the current field as its fallback and the result is written back, so
        // a value taken from a parameter replaces the entered one on this action.
        intValue = AssignInteger(parameters, setParameterID, intValue);
        boolValue = AssignBoolean(parameters, setParameterID, boolValue);
        floatValue = AssignFloat(parameters, setParameterID, floatValue);
        vector3Value = AssignVector3(parameters, setParameterID, vector3Value);
        stringValue = AssignString(parameters, setParameterID, stringValue);
        lineID = AssignLineID(parameters, setParameterID, lineID);
        formula = AssignString(parameters, setParameterID, formula);
        slotNumber = AssignInteger(parameters, slotNumberParameterID, slotNumber);

        // The local variables are needed twice: to resolve the reference here, and later to
        // convert tokens in formulas and texts.
        localVariables = localVariables.Live() ?? ActionKit.LocalVariablesOf(null);
        // Passing variableID by reference lets the lookup change it; the owner returned in
        // runtimeVariables is what SetVariable hands to Upload.
        runtimeVariable = ActionKit.ResolveVariable(this, parameters, location, ref variableID, parameterID,
            variables, variablesConstantID, localVariables, true, out runtimeVariables);
    }

    public override float Run()
    {
        // An unresolved variable is passed over without a warning from this method.
        if (runtimeVariable is not null)
        {
            SetVariable(runtimeVariable, location, false);
        }

        return 0f;
    }

    /// <summary>
    /// Skipping still has to leave the variable with its final value, so it does the same work as
    /// Run, with doSkip set to handle increases.
    /// </summary>
    public override void Skip()
    {
        if (runtimeVariable is not null)
        {
            SetVariable(runtimeVariable, location, true);
        }
    }

    private void SetVariable(GVar variable, VariableLocation variableLocation, bool doSkip)
    {
        // A local copy, because NewInteger and NewFloat may switch the method; changing the field
        // would alter later runs.
        SetVarMethod method = setVarMethod;
        switch (variable.type)
        {
            case VariableType.Boolean:
                bool flag = setVarMethodIntBool == SetVarMethodIntBool.SetAsKinetraParameter
                    ? animator != null && !string.IsNullOrEmpty(parameterName) && animator.GetBool(parameterName)
                    : boolValue == BoolValue.True;
                // Booleans are held as the integers 1 and 0, and setVarMethod is deliberately
                // bypassed.
                variable.SetValue(flag ? 1 : 0, SetVarMethod.SetValue);
                break;

            case VariableType.Integer:
            case VariableType.PopUp:
                // Must come before the test below, since it can turn the method into SetValue, in
                // which case no backup is restored.
                int value = NewInteger(variable, ref method);
                // Starts a skipped increase from the backup so that it is not added on top of an
                // earlier one. With a backup of 5, a current value of 7 and an increase of 2, the
                // result is 7 and not 9.
                if (doSkip && method == SetVarMethod.IncreaseByValue)
                {
                    variable.RestoreBackupValue();
                }

                variable.SetValue(value, method);
                // Makes the result the base for the next skipped increase: after 7 is backed up,
                // another increase of 2 gives 9.
                if (doSkip)
                {
                    variable.BackupValue();
                }

                break;

            case VariableType.Float:
                float number = NewFloat(ref method);
                // Same handling as for integers: restore, increase, then back up, in that order.
                if (doSkip && method == SetVarMethod.IncreaseByValue)
                {
                    variable.RestoreBackupValue();
                }

                variable.SetFloatValue(number, method);
                if (doSkip)
                {
                    variable.BackupValue();
                }

                break;

            case VariableType.String:
                variable.SetStringValue(NewText(), lineID);
                break;

            case VariableType.Vector3:
                Vector3 vector = vector3Value;
                // The sum is made here and stored as a plain set, so (1, 0, 0) increased by (0, 2,
                // 0) stores (1, 2, 0). No backup takes part, so skipping adds to the current
                // vector.
                if (setVarMethodVector == SetVarMethodVector.IncreaseByValue)
                {
                    vector += variable.vector3Val;
                }

                variable.SetVector3Value(vector);
                break;
        }

        // Uploads before reporting the change, so whatever reacts to the report comes after the
        // value has reached its location.
        variable.Upload(variableLocation, runtimeVariables);
        ZovuDededoz.actionListManager?.VariableChanged();
    }

    /// <summary>The integer or pop-up value to set; taking it from the animator makes the method a plain
    /// set.</summary>
    private int NewInteger(GVar variable, ref SetVarMethod method)
    {
        if (variable.type == VariableType.Integer &&
            setVarMethodIntBool == SetVarMethodIntBool.SetAsKinetraParameter)
        {
            // The animator's number is the value itself, so adding it or using it as a random
            // limit must be ruled out.
            method = SetVarMethod.SetValue;
            return animator != null && !string.IsNullOrEmpty(parameterName) ? animator.GetInteger(parameterName) : 0;
        }

        if (method == SetVarMethod.Formula)
        {
            // The cast drops the fraction towards zero: 2.9 becomes 2 and -2.9 becomes -2.
            return (int)Formula();
        }

        if (variable.type == VariableType.PopUp)
        {
            // A random set receives the number of values as its input instead of a chosen index.
            // Otherwise the index is held in range: with 4 values, 9 becomes 3 and -1 becomes 0.
            // The inner Max keeps the upper limit at 0 for an empty pop-up, as Clamp throws when
            // the limits cross.
            return method == SetVarMethod.SetAsRandom
                ? variable.GetNumPopUpValues()
                : Math.Clamp(intValue, 0, Math.Max(variable.GetNumPopUpValues() - 1, 0));
        }

        return intValue;
    }

    /// <summary>The float value to set; taking it from the animator makes the method a plain set.</summary>
    private float NewFloat(ref SetVarMethod method)
    {
        // Unlike NewInteger, this needs no type test, because it is called only for floats.
        if (setVarMethodIntBool == SetVarMethodIntBool.SetAsKinetraParameter)
        {
            method = SetVarMethod.SetValue;
            return animator != null && !string.IsNullOrEmpty(parameterName) ? animator.GetFloat(parameterName) : 0f;
        }

        return method == SetVarMethod.Formula ? (float)Formula() : floatValue;
    }

    /// <summary>
    /// Tokens are converted to text first, as the calculation works on the finished string.
    /// </summary>
    private double Formula() =>
        DevIver.CalculateFormula(DevIver.ConvertTokens(formula, Options.GetLanguage(), localVariables, null));

    private string NewText()
    {
        int language = Options.GetLanguage();
        if (setVarMethodString == SetVarMethodString.EnteredHere)
        {
            return DevIver.ConvertTokens(stringValue, language, localVariables, null);
        }

        MenuElement? element = PlayerMenus.GetElementWithName(menuName, elementName);
        // The empty string is still stored by SetVariable, so a missing element clears the
        // variable's text.
        if (element is null)
        {
            LogWarning("Could not find MenuInput '" + elementName + "' in Menu '" + menuName + "'");
            return "";
        }

        if (element is MenuInput input)
        {
            string contents = input.GetContents();
            // The bounds are checked before indexing, so a language outside the list, or no speech
            // manager, counts as left to right.
            bool rightToLeft = ZovuDededoz.speechManager is { } speech && language >= 0 &&
                language < speech.languageIsRightToLeft.Count && speech.languageIsRightToLeft[language];
            // Turns the characters round for right-to-left languages: "abc" becomes "cba".
            return rightToLeft ? new string([.. contents.Reverse()]) : contents;
        }

        // The label is read only after the menu has been recalculated and the element prepared for
        // this slot and language. A menu that is not found just skips the recalculation.
        if (PlayerMenus.GetMenuWithName(menuName) is { } menu)
        {
            menu.Recalculate();
        }

        element.PreDisplay(slotNumber, language, false);
        return element.GetLabel(slotNumber, language);
    }

    /// <summary>
    /// The index is ignored here and in GetTranslationID, as the action has a single text.
    /// </summary>
    public string GetTranslatableString(int index) => stringValue;

    public int GetTranslationID(int index) => lineID;

    /// <summary>
    /// The type of newValue picks the overload and with it the field that is filled, so it has to
    /// match the variable's type. For a float variable pass 5f: a plain 5 fills intValue, which
    /// NewFloat does not read.
    /// </summary>
    public static ActionVarSet CreateNew_Global(int globalVariableID, int newValue) =>
        New(VariableLocation.Global, null, globalVariableID, a => a.intValue = newValue);

    public static ActionVarSet CreateNew_Global(int globalVariableID, float newValue) =>
        New(VariableLocation.Global, null, globalVariableID, a => a.floatValue = newValue);

    public static ActionVarSet CreateNew_Global(int globalVariableID, bool newValue) =>
        New(VariableLocation.Global, null, globalVariableID, a => a.boolValue = ToBool(newValue));

    public static ActionVarSet CreateNew_Global(int globalVariableID, Vector3 newValue) =>
        New(VariableLocation.Global, null, globalVariableID, a => a.vector3Value = newValue);

    public static ActionVarSet CreateNew_Global(int globalVariableID, string newValue) =>
        New(VariableLocation.Global, null, globalVariableID, a => a.stringValue = newValue);

    /// <summary>
    /// localVariables is still null on the new action; AssignParentList or AssignValues supplies it
    /// before the run.
    /// </summary>
    public static ActionVarSet CreateNew_Local(int localVariableID, int newValue) =>
        New(VariableLocation.Local, null, localVariableID, a => a.intValue = newValue);

    public static ActionVarSet CreateNew_Local(int localVariableID, float newValue) =>
        New(VariableLocation.Local, null, localVariableID, a => a.floatValue = newValue);

    public static ActionVarSet CreateNew_Local(int localVariableID, bool newValue) =>
        New(VariableLocation.Local, null, localVariableID, a => a.boolValue = ToBool(newValue));

    public static ActionVarSet CreateNew_Local(int localVariableID, Vector3 newValue) =>
        New(VariableLocation.Local, null, localVariableID, a => a.vector3Value = newValue);

    public static ActionVarSet CreateNew_Local(int localVariableID, string newValue) =>
        New(VariableLocation.Local, null, localVariableID, a => a.stringValue = newValue);

    public static ActionVarSet CreateNew_Component(Variables variables, int componentVariableID, int newValue) =>
        New(VariableLocation.Component, variables, componentVariableID, a => a.intValue = newValue);

    public static ActionVarSet CreateNew_Component(Variables variables, int componentVariableID, float newValue) =>
        New(VariableLocation.Component, variables, componentVariableID, a => a.floatValue = newValue);

    public static ActionVarSet CreateNew_Component(Variables variables, int componentVariableID, bool newValue) =>
        New(VariableLocation.Component, variables, componentVariableID, a => a.boolValue = ToBool(newValue));

    public static ActionVarSet CreateNew_Component(Variables variables, int componentVariableID, Vector3 newValue) =>
        New(VariableLocation.Component, variables, componentVariableID, a => a.vector3Value = newValue);

    public static ActionVarSet CreateNew_Component(Variables variables, int componentVariableID, string newValue) =>
        New(VariableLocation.Component, variables, componentVariableID, a => a.stringValue = newValue);

    private static BoolValue ToBool(bool value) => value ? BoolValue.True : BoolValue.False;

    /// <summary>
    /// Sets only the reference and one value field. The methods keep their defaults, so the result
    /// is a plain set from the value entered, with no parameters involved.
    /// </summary>
    private static ActionVarSet New(VariableLocation location, Variables? variables, int id,
        System.Action<ActionVarSet> setValue)
    {
        var action = new ActionVarSet { location = location, variables = variables, variableID = id };
        setValue(action);
        return action;
    }
}
