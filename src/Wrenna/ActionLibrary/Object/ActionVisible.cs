/*
 * Switches the drawing of an object on or off in one call. AssignValues resolves the object, and
 * Run then either sets the lock of its LimitVisibility or, without one, sets the renderers
 * directly.
 */
namespace QM;

/// <summary>Shows or hides an object by its renderer, or through its visibility limiter when it has one.</summary>
public class ActionVisible : Action
{
    public int parameterID = -1;
    public int constantID;
    public SceneObject? obToAffect;
    public SceneObject? runtimeObToAffect;
    public bool affectChildren;
    public VisState visState = VisState.Visible;

    public ActionVisible()
    {
        category = ActionCategory.Object;
        title = "Visibility";
        description = "Hides or shows a GameObject. Can optionally affect the GameObject's children.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeObToAffect = AssignFile(parameters, parameterID, constantID, obToAffect);

    public override float Run()
    {
        if (runtimeObToAffect == null)
        {
            return ActionKit.Missing(this, "object");
        }

        bool state = visState == VisState.Visible;
        LimitVisibility? limiter = runtimeObToAffect.GetComponent<LimitVisibility>();
        // The limiter takes the place of the renderer changes: Run only locks or unlocks it and
        // returns, so affectChildren has no effect on such an object.
        if (limiter != null)
        {
            limiter.isLockedOff = !state;
            return 0f;
        }

        // A missing renderer is no error, as an object may serve only as the parent of visible
        // children.
        if (runtimeObToAffect.GetComponent<Renderer>().Live() is { } renderer)
        {
            renderer.Enabled = state;
        }

        if (affectChildren)
        {
            // Passing true brings in renderers on inactive children, so they have the right state
            // when activated later.
            foreach (Renderer child in runtimeObToAffect.GetComponentsInChildren<Renderer>(true))
            {
                child.Enabled = state;
            }
        }

        return 0f;
    }

    public static ActionVisible CreateNew(SceneObject objectToAffect, VisState newVisiblityState,
        bool affectChildren = false) =>
        new() { obToAffect = objectToAffect, visState = newVisiblityState, affectChildren = affectChildren };
}
