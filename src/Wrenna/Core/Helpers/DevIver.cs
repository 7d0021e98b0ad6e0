namespace QM;

/// <summary>The framework's shared static helpers.</summary>
public static partial class DevIver
{
    private static References? references;

    /// <summary>The references asset, loaded from the resources on first use.</summary>
    public static References? GetReferences()
    {
        if (references == null)
        {
            references = Resources.Load<References>(Resource.references);
        }

        return references == null ? null : references;
    }

    /// <summary>An instance's name without the engine's "(Clone)" suffix.</summary>
    public static string GetName(string name) =>
        name.EndsWith("(Clone)", StringComparison.Ordinal) ? name[..^"(Clone)".Length] : name;

    /// <summary>Runs an action-list asset as a new run-time list, first setting its integer parameter (−1: none).
    /// </summary>
    public static RuntimeActionList? RunActionListAsset(ActionListAsset? actionListAsset, int parameterID = -1,
        int parameterValue = 0)
    {
        if (actionListAsset == null)
        {
            return null;
        }

        if (parameterID >= 0)
        {
            actionListAsset.SetParameter(parameterID, parameterValue);
        }

        return RunActionListAsset(actionListAsset, null, 0, false, true);
    }

    /// <summary>Escapes a text for a save: "|" first, then ":".</summary>
    public static string PrepareStringForSaving(string? text) =>
        (text ?? "").Replace("|", "*PIPE*", StringComparison.Ordinal).Replace(":", "*COLON*", StringComparison.Ordinal);

    /// <summary>The reverse of <see cref="PrepareStringForSaving"/>.</summary>
    public static string PrepareStringForLoading(string? text) =>
        (text ?? "").Replace("*PIPE*", "|", StringComparison.Ordinal).Replace("*COLON*", ":", StringComparison.Ordinal);

    // TODO: stand-in until the settings name their mixer groups.
    public static void AssignMixerGroup(AudioSource? audioSource, SoundType soundType)
    {
    }
}
