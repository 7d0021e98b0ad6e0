namespace Wrenna;

/// <summary>Tints an object's sprite, or its image when it has no sprite.</summary>
public class ActionSetSpriteColor : Action
{
    public SceneObject? tintObj;
    public int constantID;
    public SceneObject? runtimeObj;
    public Color tintColor = Color.White;

    public ActionSetSpriteColor()
    {
        category = ActionCategory.Object;
        title = "Tint";
        description = "Tints the sprite or image of an object.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) => runtimeObj = AssignFile(constantID, tintObj);

    public override float Run()
    {
        if (runtimeObj == null)
        {
            return 0f;
        }

        if (SpriteKit.Renderer(runtimeObj).Live() is { } renderer)
        {
            // A tint map would paint over the new colour on its next frame.
            if (renderer.SceneObject.GetComponent<FollowTintMap>().Live() is { } follower)
            {
                follower.Enabled = false;
            }

            renderer.Color = tintColor;
        }
        else if (runtimeObj.GetComponentInChildren<UIImage>(true).Live() is { } image)
        {
            image.Color = tintColor;
        }

        return 0f;
    }
}
