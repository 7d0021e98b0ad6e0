/*
 * Sets the active state of one object and, with affectChildren, of the active objects at any depth
 * below it. Run gathers those first, then switches the object itself and after it the gathered
 * ones; a missing object is passed over.
 */
namespace Wrenna;

/// <summary>Switches an object, and optionally its active children, on or off.</summary>
public class ActionEnable : Action
{
    public SceneObject? obToAffect;
    public int constantID;
    public int parameterID = -1;
    public SceneObject? runtimeObToAffect;
    public bool bEnabled;
    public bool affectChildren;

    public ActionEnable()
    {
        category = ActionCategory.Object;
        title = "Enable or disable";
        description = "Activates or deactivates an object, and optionally its children.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeObToAffect = AssignFile(parameters, parameterID, constantID, obToAffect);

    public override float Run()
    {
        if (runtimeObToAffect == null)
        {
            return 0f;
        }

        List<SceneObject> children = [];
        if (affectChildren)
        {
            // Has to come before SetActive, because the search leaves out inactive objects: once
            // the parent is off, its children would no longer be found.
            foreach (Transform child in runtimeObToAffect.GetComponentsInChildren<Transform>())
            {
                // The search also returns the object's own Transform, which is switched separately
                // below.
                if (child.SceneObject != runtimeObToAffect)
                {
                    children.Add(child.SceneObject);
                }
            }
        }

        runtimeObToAffect.SetActive(bEnabled);
        foreach (SceneObject child in children)
        {
            child.SetActive(bEnabled);
        }

        return 0f;
    }
}
