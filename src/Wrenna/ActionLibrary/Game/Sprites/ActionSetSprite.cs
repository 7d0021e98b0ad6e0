/*
 * Changes a sprite renderer in one instant step: AssignValues finds the renderer on or below the
 * chosen object, and Run either gives it a sprite or sets its mirroring, doing nothing when no
 * renderer was found.
 */
namespace Wrenna;

/// <summary>Sets the sprite an object shows, or mirrors it.</summary>
public class ActionSetSprite : Action
{
    public SceneObject? spriteRendererOb;
    public int constantID;
    public int parameterID = -1;
    public SpriteRenderer? spriteRenderer;
    public SpriteChangeType changeType = SpriteChangeType.SetSprite;
    public Sprite? sprite;
    public bool flipX;
    public bool flipY;

    public ActionSetSprite()
    {
        category = ActionCategory.Object;
        title = "Set sprite";
        description = "Sets or flips the sprite of an object.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        spriteRendererOb = AssignFile(parameters, parameterID, constantID, spriteRendererOb);
        spriteRenderer = SpriteKit.Renderer(spriteRendererOb);
    }

    public override float Run()
    {
        if (spriteRenderer == null)
        {
            return 0f;
        }

        if (changeType == SpriteChangeType.FlipSprite)
        {
            // Both axes are set to the given values, not toggled, so running the action twice
            // gives the same result as once.
            spriteRenderer.FlipX = flipX;
            spriteRenderer.FlipY = flipY;
        }
        else
        {
            // Any change type other than FlipSprite lands here, and a null sprite is assigned as
            // it is.
            spriteRenderer.Sprite = sprite;
        }

        return 0f;
    }
}
