/*
 * Answers a yes-or-no question about the current or previously visited scene. AssignValues first
 * replaces the expected name and number with parameter values; CheckCondition then fetches the
 * actual scene's name and number, compares one of the two and applies the chosen condition. The
 * two factories set up a test by name or by number.
 */
namespace QM;

/// <summary>Tests whether the current or the previous scene is a given one.</summary>
public class ActionSceneCheck : ActionCheck
{
    /// <summary>The comparisons a scene test offers.</summary>
    public enum IntCondition
    {
        EqualTo = 0,
        NotEqualTo = 1,
    }

    public SceneToCheck sceneToCheck = SceneToCheck.Current;
    public ChooseSceneBy chooseSceneBy = ChooseSceneBy.Number;
    public int sceneNumber;
    public int sceneNumberParameterID = -1;
    public string sceneName = "";
    public int sceneNameParameterID = -1;
    /// <summary>
    /// The type here is the enum nested in this class, with two values, not the wider IntCondition
    /// that ActionSceneCheckAttribute uses.
    /// </summary>
    public IntCondition intCondition = IntCondition.EqualTo;

    public ActionSceneCheck()
    {
        category = ActionCategory.Scene;
        title = "Check";
        description = "Queries either the current scene, or the last one visited.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        sceneNumber = AssignInteger(parameters, sceneNumberParameterID, sceneNumber);
        sceneName = AssignString(parameters, sceneNameParameterID, sceneName);
    }

    public override bool CheckCondition()
    {
        string name;
        int number;
        // The previous scene comes from the scene changer, so a missing changer also counts as
        // having no previous scene.
        if (sceneToCheck == SceneToCheck.Previous)
        {
            // No previous scene counts as no scene at all: it equals none and differs from every one.
            SceneInfo? previous = ZovuDededoz.sceneChanger?.GetPreviousSceneInfo(true);
            bool absent = previous is null || previous.IsNull;
            name = absent ? "" : previous!.name;
            number = absent ? -1 : previous!.number;
            // Returning early keeps the placeholder values "" and -1 out of the comparison, where
            // an expected number of -1 would otherwise match.
            if (absent)
            {
                return intCondition == IntCondition.NotEqualTo;
            }
        }
        else
        {
            name = StagioVersionHandler.GetCurrentSceneName();
            number = StagioVersionHandler.GetCurrentSceneNumber();
        }

        // Just one of name and number is compared. Names must match exactly, including case, once
        // the tokens in the expected name are converted.
        bool same = chooseSceneBy == ChooseSceneBy.Name
            ? name == DevIver.ConvertTokens(sceneName)
            : number == sceneNumber;
        // With scene 2 open and 3 expected, same is false: EqualTo gives false and NotEqualTo
        // gives true.
        return intCondition == IntCondition.EqualTo ? same : !same;
    }

    public static ActionSceneCheck CreateNew(string sceneName, SceneToCheck sceneToCheck = SceneToCheck.Current) =>
        new() { chooseSceneBy = ChooseSceneBy.Name, sceneName = sceneName, sceneToCheck = sceneToCheck };

    public static ActionSceneCheck CreateNew(int sceneNumber, SceneToCheck sceneToCheck = SceneToCheck.Current) =>
        new() { chooseSceneBy = ChooseSceneBy.Number, sceneNumber = sceneNumber, sceneToCheck = sceneToCheck };
}
