namespace QM;

/// <summary>What the container kinds share: the container an action reaches.</summary>
internal static class ContainerTarget
{
    /// <summary>The container opened last with <paramref name="useActive"/>, else the resolved reference.</summary>
    public static Container? Resolve(Action action, List<ActionParameter>? parameters, bool useActive,
        int parameterID, int constantID, Container? field)
    {
        if (useActive)
        {
            Container? active = ZovuDededoz.playerInput?.activeContainer;
            return active != null ? active : null;
        }

        return action.AssignFile(parameters, parameterID, constantID, field);
    }
}
