/*
 * Moves one key of a Shapeable's group to a value, or switches off the whole group, over fadeTime.
 * AssignValues chooses the target and stores it in runtimeShapeObject, so it has to run before the
 * rest. Run and Skip both work through DoShape, Run with the authored time and Skip with zero.
 * When the list waits, a later call of Run finds isRunning set and only finishes the action.
 */
namespace QM;

/// <summary>Animates a blend-shape key of a shapeable object, or turns all keys of a group off.</summary>
public class ActionBlendShape : Action
{
    public int parameterID = -1;
    public int constantID;
    public Shapeable? shapeObject;
    public Shapeable? runtimeShapeObject;
    public int shapeGroupID;
    public int shapeKeyID;
    public float shapeValue;
    public bool isPlayer;
    public bool disableAllKeys;
    public float fadeTime;
    public MoveMethod moveMethod = MoveMethod.Smooth;
    public AnimationCurve? timeCurve;

    public ActionBlendShape()
    {
        category = ActionCategory.Object;
        title = "Blend shape";
        description = "Animates a Skinned Mesh Renderer's blend shape by a chosen amount. If the Shapeable script " +
            "attached to the renderer has grouped multiple shapes into a group, all other shapes in that group " +
            "will be deactivated.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // For the player the parameter, the constant ID and the authored object are all ignored,
        // and the early return keeps them from replacing the player's Shapeable.
        if (isPlayer)
        {
            Player? player = ZovuDededoz.player;
            runtimeShapeObject = player != null ? player.GetShapeable() : null;
            return;
        }

        runtimeShapeObject = AssignFile(parameters, parameterID, constantID, shapeObject);
    }

    public override float Run()
    {
        // This is the call after the wait. Without this branch the fade would start again instead
        // of ending.
        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }

        if (runtimeShapeObject == null)
        {
            // Only a missing player shape is reported; any other missing target ends the action
            // silently.
            if (isPlayer)
            {
                LogWarning("Cannot BlendShape Player since cannot find Shapeable script on Player.");
            }

            return 0f;
        }

        DoShape(fadeTime);
        return ActionKit.Timed(this, fadeTime, willWait);
    }

    public override void Skip() => DoShape(0f);

    public void DoShape(float time)
    {
        // Skip comes here without checking the target, so the null test has to be in this method.
        if (runtimeShapeObject == null)
        {
            return;
        }

        // When the whole group is turned off, shapeKeyID and shapeValue play no part.
        if (disableAllKeys)
        {
            runtimeShapeObject.DisableAllKeys(shapeGroupID, time, moveMethod, timeCurve);
        }
        else
        {
            runtimeShapeObject.SetActiveKey(shapeGroupID, shapeKeyID, shapeValue, time, moveMethod, timeCurve);
        }
    }

    /// <summary>
    /// Only the authored shapeObject is filled in, so AssignValues still has to run before the
    /// action can do anything. willWait keeps its default and must be set on the result if another
    /// value is wanted.
    /// </summary>
    public static ActionBlendShape CreateNew_SetActiveKey(Shapeable shapeable, int groupID, int keyID, float value,
        float transitionTime = 1f, MoveMethod moveMethod = MoveMethod.Smooth, AnimationCurve? timeCurve = null) =>
        new()
        {
            shapeObject = shapeable,
            shapeGroupID = groupID,
            shapeKeyID = keyID,
            shapeValue = value,
            fadeTime = transitionTime,
            moveMethod = moveMethod,
            timeCurve = timeCurve,
        };

    /// <summary>
    /// The key and value stay at 0, which does no harm because disableAllKeys takes the branch that
    /// does not read them.
    /// </summary>
    public static ActionBlendShape CreateNew_DisableAllKeys(Shapeable shapeable, int groupID,
        float transitionTime = 1f, MoveMethod moveMethod = MoveMethod.Smooth, AnimationCurve? timeCurve = null) =>
        new()
        {
            shapeObject = shapeable,
            shapeGroupID = groupID,
            disableAllKeys = true,
            fadeTime = transitionTime,
            moveMethod = moveMethod,
            timeCurve = timeCurve,
        };
}
