/*
 * Answers a condition on whether an object can be seen. CheckCondition works on the object that
 * AssignValues resolved, and rules out a faded sprite before it asks the renderer. A missing
 * object or renderer also gives false, so false alone doesn't prove that the object is hidden.
 */
namespace QM;

/// <summary>Tests whether an object is drawn, or seen by a camera; a fully faded sprite counts as unseen.</summary>
public class ActionVisibleCheck : ActionCheck
{
    public int parameterID = -1;
    public int constantID;
    public SceneObject? obToAffect;
    public SceneObject? runtimeObToAffect;
    public CheckVisState checkVisState = CheckVisState.InScene;

    public ActionVisibleCheck()
    {
        category = ActionCategory.Object;
        title = "Check visibility";
        description = "Checks the visibility of a GameObject.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeObToAffect = AssignFile(parameters, parameterID, constantID, obToAffect);

    public override bool CheckCondition()
    {
        if (runtimeObToAffect == null)
        {
            ActionKit.Missing(this, "object");
            return false;
        }

        SpriteFader? fader = runtimeObToAffect.GetComponent<SpriteFader>();
        // Alpha is tested first because a renderer can be enabled while its sprite is fully
        // transparent. This holds for both kinds of check.
        if (fader != null && fader.GetAlpha() <= 0f)
        {
            return false;
        }

        Renderer? renderer = runtimeObToAffect.GetComponent<Renderer>();
        if (renderer == null)
        {
            LogWarning("Cannot check visibility of " + runtimeObToAffect.Name + " as it has no renderer component",
                runtimeObToAffect);
            return false;
        }

        // InScene reads just the enabled flag, so an object outside the camera's view still
        // passes; the other choice asks whether it is being seen.
        return checkVisState == CheckVisState.InScene ? renderer.Enabled : renderer.IsVisible;
    }

    public static ActionVisibleCheck CreateNew(SceneObject objectToCheck, CheckVisState visibilityStateToCheck) =>
        new() { obToAffect = objectToCheck, checkVisState = visibilityStateToCheck };
}
