/*
 * Polls like ActionWaitUntilAtSprite, but keeps the index of the matching sprite in iFoundSprite,
 * which End uses to pick the output. Run or Skip must therefore set that field before End reads
 * it.
 */
namespace Wrenna;

/// <summary>Waits until an object shows one of some sprites and follows the output of the one it shows.</summary>
public class ActionWaitUntilAtSpriteMultiple : ActionCheckMultiple
{
    public SceneObject? renderObj;
    public int constantID = -1;
    public SceneObject? runtimeObj;
    public List<Sprite?> lSprites = [];
    public bool bMultipleOutputs;
    /// <summary>
    /// Holds the index in lSprites of the sprite found, and so the output to follow; -1 makes End
    /// stop instead.
    /// </summary>
    public int iFoundSprite;
    public bool WaitIfNoAnimIsRunning;

    public ActionWaitUntilAtSpriteMultiple()
    {
        category = ActionCategory.Object;
        title = "Wait for sprite (Multiple)";
        description = "Waits until an object shows one of the listed sprites, and branches on which.";
        numSockets = 1;
    }

    public override void AssignValues(List<ActionParameter>? parameters) => runtimeObj = AssignFile(constantID, renderObj);

    public override float Run()
    {
        // Starting from 0 means that an empty list follows output 0, as does a wait that ends
        // because no sprite is shown.
        iFoundSprite = 0;
        if (runtimeObj == null || SpriteKit.Renderer(runtimeObj) == null)
        {
            iFoundSprite = -1;
            return ActionKit.Missing(this, "sprite renderer");
        }

        if (lSprites.Count == 0)
        {
            isRunning = false;
            return 0f;
        }

        int found = SpriteKit.FoundSprite(runtimeObj, lSprites, WaitIfNoAnimIsRunning);
        if (found >= 0)
        {
            iFoundSprite = found;
        }

        return ActionKit.Poll(this, found < 0);
    }

    public override void Skip()
    {
        // A skip cannot go on waiting, so "not found" (-1) is raised to 0 and the first output is
        // followed. Only a missing object gives -1.
        iFoundSprite = runtimeObj == null ? -1 : Math.Max(0, SpriteKit.FoundSprite(runtimeObj, lSprites, false));
    }

    public override ActionEnd End(List<Action> actions) =>
        iFoundSprite < 0 ? GenerateStopActionEnd() : ProcessResult(iFoundSprite, actions);
}
