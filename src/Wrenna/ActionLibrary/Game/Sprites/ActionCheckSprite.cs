/*
 * Finds the object's sprite renderer when the action ends and looks for its current sprite in
 * lSprites. AssignValues has to resolve the object first.
 */
namespace Wrenna;

/// <summary>Whether an object shows one of some sprites: output 0 when it does, output 1 when not.</summary>
public class ActionCheckSprite : ActionCheckMultiple
{
    public SceneObject? renderObj;
    public int constantID = -1;
    public SceneObject? runtimeObj;
    public List<Sprite?> lSprites = [];

    public ActionCheckSprite()
    {
        category = ActionCategory.Object;
        title = "Check sprite";
        description = "Checks whether an object shows one of the listed sprites.";
        numSockets = 2;
    }

    public override void AssignValues(List<ActionParameter>? parameters) => runtimeObj = AssignFile(constantID, renderObj);

    public override ActionEnd End(List<Action> actions)
    {
        SpriteRenderer? renderer = SpriteKit.Renderer(runtimeObj);
        if (renderer == null)
        {
            // A missing renderer is reported but takes the same output as no match, so the branch
            // is still decided.
            ActionKit.Missing(this, "sprite renderer");
            return ProcessResult(1, actions);
        }

        // The list may hold null entries; the null test keeps a renderer without a sprite from
        // matching one of them.
        return ProcessResult(renderer.Sprite != null && lSprites.Contains(renderer.Sprite) ? 0 : 1, actions);
    }
}
