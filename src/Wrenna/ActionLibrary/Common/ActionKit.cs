namespace QM;

/// <summary>
/// What many action kinds do alike: find the variables a list can reach, resolve a variable reference, a
/// character or the player, wait out a timed step, and give up quietly on a missing target.
/// </summary>
public static class ActionKit
{
    /// <summary>The local variables of the scene that holds <paramref name="list"/>, else the open scene's.</summary>
    public static LocalVariables? LocalVariablesOf(ActionList? list)
    {
        LocalVariables? found = list == null
            ? null
            : StagioVersionHandler.GetLocalVariablesOfGameObject(list.SceneObject);
        return found != null ? found : ZovuDededoz.localVariables;
    }

    /// <summary>The local variables on a list's own object; else those an action already knew, else the scene's.
    /// </summary>
    public static LocalVariables? OwnLocalVariables(ActionList? list, LocalVariables? known)
    {
        LocalVariables? own = list != null ? list.GetComponent<LocalVariables>() : null;
        if (own != null)
        {
            return own;
        }

        return known != null ? known : ZovuDededoz.localVariables;
    }

    /// <summary>
    /// Resolves a variable reference: a Global or Local ID that a variable parameter may replace, or a variable of a
    /// variables component that a component-variable parameter may replace. In an asset a Local variable cannot be
    /// reached unless <paramref name="localInAsset"/> is set.
    /// </summary>
    public static GVar? ResolveVariable(Action action, List<ActionParameter>? parameters, VariableLocation location,
        ref int variableID, int parameterID, Variables? variables, int variablesConstantID,
        LocalVariables? localVariables, bool synchronise, out Variables? runtimeVariables, bool localInAsset = false)
    {
        runtimeVariables = null;
        switch (location)
        {
            case VariableLocation.Global:
                variableID = action.AssignVariableID(parameters, parameterID, variableID);
                return GlobalVariables.GetVariable(variableID, synchronise);
            case VariableLocation.Local:
                if (action.isAssetFile && !localInAsset)
                {
                    return null;
                }

                variableID = action.AssignVariableID(parameters, parameterID, variableID);
                return LocalVariables.GetVariable(variableID, localVariables);
            case VariableLocation.Component:
                runtimeVariables = action.AssignFile(variablesConstantID, variables);
                GVar? variable = runtimeVariables != null ? runtimeVariables.GetVariable(variableID) : null;
                variable = action.AssignVariable(parameters, parameterID, variable);
                runtimeVariables = action.AssignVariablesComponent(parameters, parameterID, runtimeVariables);
                if (variable is not null && synchronise)
                {
                    variable.Download(VariableLocation.Component, runtimeVariables);
                }

                return variable;
            default:
                return null;
        }
    }

    /// <summary>The character a kind names: the player with <paramref name="isPlayer"/>, else the resolved reference.
    /// </summary>
    public static T? ResolveChar<T>(Action action, List<ActionParameter>? parameters, bool isPlayer, int parameterID,
        int constantID, T? field)
        where T : Char
    {
        if (isPlayer)
        {
            return ZovuDededoz.player is T player && player != null ? player : null;
        }

        return action.AssignFile(parameters, parameterID, constantID, field);
    }

    /// <summary>The object a kind names: the player's object with <paramref name="isPlayer"/>, else the resolved
    /// reference.</summary>
    public static SceneObject? ResolveObject(Action action, List<ActionParameter>? parameters, bool isPlayer,
        int parameterID, int constantID, SceneObject? field)
    {
        if (isPlayer)
        {
            Player? player = ZovuDededoz.player;
            return player != null ? player.SceneObject : null;
        }

        return action.AssignFile(parameters, parameterID, constantID, field);
    }

    /// <summary>
    /// The timed pattern: the first call starts the wait and returns <paramref name="duration"/>; the call after it
    /// ends the action. A wait of zero, or one nobody waits for, ends at once.
    /// </summary>
    public static float Timed(Action action, float duration, bool wait = true)
    {
        if (action.isRunning)
        {
            action.isRunning = false;
            return 0f;
        }

        if (!wait || duration <= 0f)
        {
            return 0f;
        }

        action.isRunning = true;
        return duration;
    }

    /// <summary>
    /// The polling pattern: while <paramref name="busy"/> holds the action waits a frame; otherwise it ends.
    /// </summary>
    public static float Poll(Action action, bool busy)
    {
        if (busy)
        {
            action.isRunning = true;
            return Action.defaultPauseTime;
        }

        action.isRunning = false;
        return 0f;
    }

    /// <summary>Logs that a kind's target is missing, naming the kind, and returns 0 so the action ends at once.
    /// </summary>
    public static float Missing(Action action, string what, StagioObject? context = null)
    {
        action.LogWarning("The '" + action.category + ": " + action.title + "' Action cannot find its " + what +
            ", so it does nothing.", context);
        action.isRunning = false;
        return 0f;
    }

    /// <summary>Whether <paramref name="list"/> holds <paramref name="action"/> (a list acting on itself).</summary>
    public static bool Contains(ActionList? list, Action action) => list != null && list.actions.Contains(action);

    /// <summary>Whether <paramref name="asset"/> holds <paramref name="action"/>.</summary>
    public static bool Contains(ActionListAsset? asset, Action action) =>
        asset != null && asset.actions.Contains(action);

    /// <summary>Sets a multi-way kind's outputs to <paramref name="count"/> Continue endings, keeping those it has.
    /// </summary>
    public static void EnsureEndings(ActionCheckMultiple action, int count)
    {
        action.numSockets = count;
        while (action.endings.Count < count)
        {
            action.endings.Add(new ActionEnd());
        }
    }
}
