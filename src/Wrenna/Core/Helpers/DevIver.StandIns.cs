// TODO: stand-in until the framework core's language and list helpers are built.
namespace QM;

/// <summary>Stand-in: only the helper members that the interaction calls.</summary>
public static partial class DevIver
{
    /// <summary>Joins two texts with an optional space; right-to-left languages are not known here yet.</summary>
    public static string CombineLanguageString(string string1, string string2, int languageIndex,
        bool separateWithSpace)
    {
        if (string.IsNullOrEmpty(string1))
        {
            return string2;
        }

        if (string.IsNullOrEmpty(string2))
        {
            return string1;
        }

        return separateWithSpace ? string1 + " " + string2 : string1 + string2;
    }

    /// <summary>Runs a list asset after setting its first parameter to the object.</summary>
    public static RuntimeActionList? RunActionListAsset(ActionListAsset? actionListAsset, SceneObject parameterValue)
    {
        if (actionListAsset == null)
        {
            return null;
        }

        if (actionListAsset.useParameters && actionListAsset.parameters.Count > 0)
        {
            actionListAsset.parameters[0].SetValue(parameterValue);
        }

        return RunActionListAsset(actionListAsset, null, 0, false, true);
    }

    /// <summary>The length of the game view's diagonal in pixels.</summary>
    public static float GetMainGameViewDistance() =>
        MathF.Sqrt((Screen.Width * (float)Screen.Width) + (Screen.Height * (float)Screen.Height));
}
