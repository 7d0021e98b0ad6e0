/*
 * Holds what a path node runs, either a scene cutscene or a list asset. SetParameter writes the
 * arriving object into the parameter numbered parameterID, then starts the list only when
 * pausesCharacter is false. With pausesCharacter true it fills the parameter and starts nothing.
 */
namespace QM;

/// <summary>The list a path node runs when a character reaches it, with the character passed as a parameter.
/// </summary>
public class NodeCommand
{
    public Cutscene? cutscene;
    public ActionListAsset? actionListAsset;
    public int parameterID = -1;
    public bool pausesCharacter = true;

    public void SetParameter(ActionListSource source, SceneObject target)
    {
        if (source == ActionListSource.InScene && cutscene != null)
        {
            if (cutscene.useParameters && parameterID >= 0 && cutscene.GetParameter(parameterID) is { } parameter)
            {
                parameter.SetValue(target);
            }

            if (!pausesCharacter)
            {
                cutscene.Interact();
            }
        }
        else if (source == ActionListSource.AssetFile && actionListAsset != null)
        {
            if (actionListAsset.useParameters && parameterID >= 0 &&
                actionListAsset.GetParameter(parameterID) is { } parameter)
            {
                // An asset's parameter receives the object's constant ID number, not the object
                // itself as in the scene branch. Without a ConstantID component a warning is
                // logged, 0 is stored, and the list can still start.
                ConstantID? constantID = target.GetComponent<ConstantID>();
                int value = 0;
                if (constantID != null)
                {
                    value = constantID.constantID;
                }
                else
                {
                    QMDebug.LogWarning(target.Name + " requires a ConstantID script component!", target);
                }

                parameter.SetValue(value);
            }

            if (!pausesCharacter)
            {
                actionListAsset.Interact();
            }
        }
    }
}
