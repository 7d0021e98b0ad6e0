// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>The framework's shared helpers.</summary>
public static partial class DevIver
{
    public static string CombineLanguageString(string first, string second, int language, bool separateWithSpace)
    {
        if (string.IsNullOrEmpty(first))
        {
            return second;
        }

        if (string.IsNullOrEmpty(second))
        {
            return first;
        }

        return separateWithSpace ? first + " " + second : first + second;
    }

    public static float GetMainGameViewDistance() =>
        MathF.Sqrt((Screen.Width * (float)Screen.Width) + (Screen.Height * (float)Screen.Height));

    public static RuntimeActionList? RunActionListAsset(ActionListAsset? asset, SceneObject? parameterValue)
    {
        if (asset == null)
        {
            return null;
        }

        var list = new RuntimeActionList(asset);
        if (asset.parameters.Count > 0 && parameterValue != null)
        {
            asset.parameters[0].gameObject = parameterValue;
        }

        list.Interact();
        return list;
    }

    public static RuntimeActionList? RunActionListAsset(ActionListAsset? asset, int parameterID, int parameterValue)
    {
        if (asset == null)
        {
            return null;
        }

        var list = new RuntimeActionList(asset);
        list.Interact();
        return list;
    }
}
