/*
 * Holds an action's settings, its running flag and its last ending, and builds the ActionEnd that
 * says where the list goes next. Kinds override Run for their work and AssignValues to take
 * parameter values through the Assign helpers, which fall back on the kind's own stored values
 * when no parameter has the given ID. End passes the ending fields to GenerateActionEnd, which has
 * SkipIndex turn a jump target into an index. The object carries state between calls, so an asset
 * that may run several times at once gives each run its own Copy.
 */
namespace QM;

/// <summary>
/// The base of every step that an action list runs: its run, skip and ending, the record of how it last ended,
/// and the helpers that read the running list's parameters.
/// </summary>
/// <remarks>
/// <see cref="Run"/> returns 0 when the action is done; otherwise the list waits (a negative value: to the end of
/// the frame; a positive one: that many seconds) and calls it again for as long as <see cref="isRunning"/> stays set.
/// </remarks>
[ContentKind]
public abstract class Action
{
    /// <summary>What kinds return while they wait frame by frame.</summary>
    public const float defaultPauseTime = -1f;

    /// <summary>The <see cref="ActionEnd.skipAction"/> of an action that has not run yet.</summary>
    public const int NotRunYet = -10;

    public int id;
    public ActionCategory category = ActionCategory.Custom;
    public string title = "";
    public string description = "";
    public bool isDisplayed = true;
    public bool showComment;
    public string comment = "";
    public int numSockets = 1;
    public bool willWait;
    public bool isRunning;
    public ActionEnd lastResult = new(NotRunYet);
    public ResultAction endAction = ResultAction.Continue;
    /// <summary>
    /// Read when endAction is Skip, and then only as the fallback for a skipActionActual that is
    /// unset or not in the list.
    /// </summary>
    public int skipAction = -1;
    public Action? skipActionActual;
    public Cutscene? linkedCutscene;
    public ActionListAsset? linkedAsset;
    public bool isEnabled = true;
    /// <summary>
    /// ActionListAsset sets this on its actions as it loads. Copy carries it over, so the copies
    /// that a run-time list works on have it set too.
    /// </summary>
    public bool isAssetFile;
    public bool isMarked;
    public bool isBreakPoint;

    public virtual float Run() => 0f;

    /// <summary>
    /// Drops the wait time that Run returns, so a kind whose work spans several calls must override
    /// this to reach its final state at once.
    /// </summary>
    public virtual void Skip() => Run();

    public virtual ActionEnd End(List<Action> actions) =>
        GenerateActionEnd(endAction, linkedAsset, linkedCutscene, skipAction, skipActionActual, actions);

    public virtual void AssignParentList(ActionList actionList)
    {
    }

    /// <summary>
    /// Ignores the parameters and forwards, so a kind without parameters overrides just the version
    /// below. A kind that overrides this one must call that version itself if it needs it.
    /// </summary>
    public virtual void AssignValues(List<ActionParameter>? parameters) => AssignValues();

    public virtual void AssignValues()
    {
    }

    /// <summary>
    /// Leaves lastResult alone, so the branch last taken can still be read after a reset.
    /// </summary>
    public virtual void Reset(ActionList actionList) => isRunning = false;

    public virtual void SetLastResult(ActionEnd actionEnd) => lastResult = actionEnd;

    /// <summary>A copy of this action that shares no run-time state with it.</summary>
    public Action Copy()
    {
        // The clone is shallow, so lastResult is replaced at once to keep the two records apart.
        // Other references stay shared: skipActionActual still points at the source list's action,
        // so in a list of copies SkipIndex falls back to the stored number.
        var copy = (Action)MemberwiseClone();
        copy.lastResult = new ActionEnd(lastResult);
        // Called on the copy, whose lists are at this point still the source's own.
        copy.CopyOwnState();
        return copy;
    }

    /// <summary>Gives a fresh copy its own lists, where a kind keeps any (see <see cref="Copy"/>).</summary>
    protected virtual void CopyOwnState()
    {
    }

    /// <summary>
    /// The arguments hide the fields of the same names, which lets ActionCheck pass either of its
    /// two sets of outputs.
    /// </summary>
    public ActionEnd GenerateActionEnd(ResultAction resultAction, ActionListAsset? linkedAsset,
        Cutscene? linkedCutscene, int skipAction, Action? skipActionActual, List<Action>? actions)
    {
        var ending = new ActionEnd
        {
            resultAction = resultAction,
            linkedCutscene = linkedCutscene,
            linkedAsset = linkedAsset,
        };
        // A result without a case here, such as Stop, keeps the skip values that a new ActionEnd
        // starts with.
        switch (resultAction)
        {
            case ResultAction.Continue:
                ending.skipActionActual = skipActionActual;
                break;
            case ResultAction.Skip:
                ending.skipAction = SkipIndex(skipAction, skipActionActual, actions);
                ending.skipActionActual = skipActionActual;
                break;
            // The skipAction argument is ignored: the ending gets 0 whatever was stored.
            case ResultAction.RunCutscene:
                ending.skipAction = 0;
                break;
        }

        return ending;
    }

    /// <summary>The index a jump goes to: its target's position when that is in the list, else the stored index,
    /// -1 read as the first action.</summary>
    internal static int SkipIndex(int skipAction, Action? skipActionActual, List<Action>? actions)
    {
        // The reference wins, so a jump follows its target when actions are reordered. With the
        // target at position 4 and a stored index of 2 the result is 4; with the target absent it
        // is 2.
        if (skipActionActual is not null && actions is not null && actions.IndexOf(skipActionActual) is var i and >= 0)
        {
            return i;
        }

        return skipAction == -1 ? 0 : skipAction;
    }

    public ActionEnd GenerateStopActionEnd() => new(true);

    /// <summary>
    /// The reverse of End: the next End gives the same result, with a jump index worked out afresh
    /// from the target if that is in the list.
    /// </summary>
    public void SetOutput(ActionEnd actionEnd)
    {
        endAction = actionEnd.resultAction;
        skipAction = actionEnd.skipAction;
        skipActionActual = actionEnd.skipActionActual;
        linkedCutscene = actionEnd.linkedCutscene;
        linkedAsset = actionEnd.linkedAsset;
    }

    public ActionParameter? GetParameterWithID(List<ActionParameter>? parameters, int id)
    {
        // A negative ID means that no parameter is linked. When several parameters share an ID,
        // the first in the list is used.
        if (parameters is null || id < 0)
        {
            return null;
        }

        return parameters.FirstOrDefault(p => p.ID == id);
    }

    /// <summary>
    /// The field is kept unless the parameter is a String: an ID that leads to an Integer parameter
    /// changes nothing.
    /// </summary>
    public string AssignString(List<ActionParameter>? parameters, int parameterID, string field) =>
        Typed(parameters, parameterID, ParameterType.String) is { } p ? p.stringValue : field;

    public int AssignLineID(List<ActionParameter>? parameters, int parameterID, int lineID) =>
        Typed(parameters, parameterID, ParameterType.String) is { isTranslatable: true } p ? p.stringLineID : lineID;

    public BoolValue AssignBoolean(List<ActionParameter>? parameters, int parameterID, BoolValue field)
    {
        if (Typed(parameters, parameterID, ParameterType.Boolean) is { } p)
        {
            // Only 1 counts as true; 0, -1 and 2 alike give False, not the field.
            return p.intValue == 1 ? BoolValue.True : BoolValue.False;
        }

        return field;
    }

    public int AssignInteger(List<ActionParameter>? parameters, int parameterID, int field) =>
        Typed(parameters, parameterID, ParameterType.Integer) is { } p ? p.intValue : field;

    public float AssignFloat(List<ActionParameter>? parameters, int parameterID, float field) =>
        Typed(parameters, parameterID, ParameterType.Float) is { } p ? p.floatValue : field;

    public Vector3 AssignVector3(List<ActionParameter>? parameters, int parameterID, Vector3 field) =>
        Typed(parameters, parameterID, ParameterType.Vector3) is { } p ? p.vector3Value : field;

    /// <summary>
    /// Accepts two parameter types, hence no call to Typed. The result does not tell global from
    /// local, so the caller must know which set the ID belongs to.
    /// </summary>
    public int AssignVariableID(List<ActionParameter>? parameters, int parameterID, int field)
    {
        ActionParameter? p = GetParameterWithID(parameters, parameterID);
        return p is { parameterType: ParameterType.GlobalVariable or ParameterType.LocalVariable } ? p.intValue : field;
    }

    /// <summary>The variable a parameter names. A parameter of a kind that names none gives none, not the field.
    /// </summary>
    public GVar? AssignVariable(List<ActionParameter>? parameters, int parameterID, GVar? field) =>
        GetParameterWithID(parameters, parameterID) is { } p ? p.GetVariable() : field;

    public Variables? AssignVariablesComponent(List<ActionParameter>? parameters, int parameterID,
        Variables? field) =>
        Typed(parameters, parameterID, ParameterType.ComponentVariable) is { } p ? p.variables : field;

    /// <summary>
    /// Items, documents, variables and plain integers share intValue, so the type test is what
    /// stops an Integer of 5 from being read as item 5.
    /// </summary>
    public int AssignInvItemID(List<ActionParameter>? parameters, int parameterID, int field) =>
        Typed(parameters, parameterID, ParameterType.InventoryItem) is { } p ? p.intValue : field;

    public int AssignDocumentID(List<ActionParameter>? parameters, int parameterID, int field) =>
        Typed(parameters, parameterID, ParameterType.Document) is { } p ? p.intValue : field;

    /// <summary>
    /// A StagioObject parameter replaces the field even when it is empty or holds another type;
    /// both cases give null.
    /// </summary>
    public T? AssignObject<T>(List<ActionParameter>? parameters, int parameterID, T? field)
        where T : StagioObject
    {
        if (Typed(parameters, parameterID, ParameterType.StagioObject) is not { } p)
        {
            return field;
        }

        if (p.objectValue == null)
        {
            return null;
        }

        if (p.objectValue is T value)
        {
            return value;
        }

        LogWarning("Cannot convert " + p.objectValue.Name + " to type '" + typeof(T).Name + "'");
        return null;
    }

    public SceneObject? AssignFile(List<ActionParameter>? parameters, int parameterID, int constantID,
        SceneObject? field)
    {
        ActionParameter? p = GetParameterWithID(parameters, parameterID);
        switch (p?.parameterType)
        {
            case ParameterType.ComponentVariable:
                return p.variables != null ? p.variables.SceneObject : field;
            case ParameterType.SceneObject:
                // The constant ID is tried before the direct reference, and 0 means that there is
                // none. If both fail the result is null: the field and constantID arguments play
                // no part for this type.
                if (p.intValue != 0 && Serializer.returnConstantID(p.intValue).Live() is { } found)
                {
                    return found.SceneObject;
                }

                return p.sceneObject != null ? p.sceneObject : null;
            // Also reached without a parameter, since the switched value is then null.
            default:
                return AssignFile(constantID, field);
        }
    }

    /// <summary>
    /// An ID that finds nothing live is no error: the field is returned as it stands.
    /// </summary>
    public SceneObject? AssignFile(int constantID, SceneObject? field)
    {
        if (constantID != 0 && Serializer.returnConstantID(constantID).Live() is { } found)
        {
            return found.SceneObject;
        }

        return field;
    }

    /// <summary>
    /// Resolves the scene object first and then looks up T on it, so on an object with several T
    /// components the result may not be the one in field.
    /// </summary>
    public T? AssignFile<T>(List<ActionParameter>? parameters, int parameterID, int constantID, T? field,
        bool bPrintWarnings = true)
        where T : Component
    {
        SceneObject? obj = AssignFile(parameters, parameterID, constantID, field == null ? null : field.SceneObject);
        return ComponentOn<T>(obj, bPrintWarnings);
    }

    /// <summary>
    /// When the ID finds an object without a T, the result is null with no warning, not the field.
    /// </summary>
    public T? AssignFile<T>(int constantID, T? field)
        where T : Component
    {
        if (constantID != 0 && Serializer.returnConstantID(constantID).Live() is { } found)
        {
            return ComponentOn<T>(found.SceneObject, false);
        }

        return field;
    }

    private T? ComponentOn<T>(SceneObject? obj, bool printWarnings)
        where T : Component
    {
        if (obj == null)
        {
            return null;
        }

        T? component = obj.GetComponent<T>();
        if (component == null && printWarnings)
        {
            LogWarning("No " + typeof(T).Name + " component attached to " + obj.Name + "!", obj);
        }

        // Matters where == null also holds for a reference that is not null: the caller then gets
        // a real null, which ?. and patterns recognise.
        return component == null ? null : component;
    }

    /// <summary>
    /// Null covers a missing list, an unknown or negative ID and a parameter of another type, so
    /// callers need one test.
    /// </summary>
    private ActionParameter? Typed(List<ActionParameter>? parameters, int parameterID, ParameterType type) =>
        GetParameterWithID(parameters, parameterID) is { } p && p.parameterType == type ? p : null;

    /// <summary>Writes the comment to the log, with the list's parameters filled in.</summary>
    public void PrintComment(ActionList actionList)
    {
        if (!showComment || string.IsNullOrEmpty(comment))
        {
            return;
        }

        string text = DevIver.ConvertTokens(comment, 0, null, actionList.parameters);
        ActionsManager? actionsManager = ZovuDededoz.actionsManager;
        string label = actionsManager != null
            ? actionsManager.GetActionTypeLabel(this)
            : category + ": " + title;
        // The number in brackets is the action's position in the given list, or -1 if it is not
        // there.
        QMDebug.Log(text + "\n(From Action '(" + actionList.actions.IndexOf(this) + ") " + label +
            "' in ActionList '" + actionList.SceneObject.Name + "')", actionList);
    }

    public void Log(object? message, StagioObject? context = null) => QMDebug.Log(message, context);

    public void LogWarning(object? message, StagioObject? context = null) => QMDebug.LogWarning(message, context);

    public void LogError(object? message, StagioObject? context = null) => QMDebug.LogError(message, context);

    public override string ToString() => category + ": " + title;
}
