/*
 * Polls an object's renderer through SpriteKit.FoundSprite, whose result below zero means that the
 * wait goes on.
 */
namespace Wrenna;

/// <summary>Waits until an object shows one of some sprites, or shows none, or its animation has played through.
/// </summary>
public class ActionWaitUntilAtSprite : Action
{
    public SceneObject? renderObj;
    public int constantID = -1;
    public SceneObject? runtimeObj;
    public List<Sprite?> lSprites = [];
    public bool WaitIfNoAnimIsRunning;

    public ActionWaitUntilAtSprite()
    {
        category = ActionCategory.Object;
        title = "Wait for sprite";
        description = "Waits until an object shows one of the listed sprites.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) => runtimeObj = AssignFile(constantID, renderObj);

    public override float Run()
    {
        // FoundSprite also answers 0 for a missing renderer, so without this test a missing
        // renderer would look like a finished wait.
        if (runtimeObj == null || SpriteKit.Renderer(runtimeObj) == null)
        {
            return ActionKit.Missing(this, "sprite renderer");
        }

        if (lSprites.Count == 0)
        {
            isRunning = false;
            return 0f;
        }

        // With two listed sprites, showing the second gives 1 and ends the wait; an unlisted
        // sprite in mid-animation gives -1 and keeps it going.
        return ActionKit.Poll(this, SpriteKit.FoundSprite(runtimeObj, lSprites, WaitIfNoAnimIsRunning) < 0);
    }

    public override void Skip()
    {
    }
}
