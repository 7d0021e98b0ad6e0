namespace Wrenna;

/// <summary>Stops an object's looping single animation, handing the object back to its usual animation.</summary>
public class ActionStopLoopAnim : Action
{
    public SpriteAnimation? spriteAnimator;

    public ActionStopLoopAnim()
    {
        category = ActionCategory.Hotspot;
        title = "Stop Animation";
        description = "Stops a looping single animation on an object.";
    }

    public override float Run()
    {
        if (spriteAnimator != null)
        {
            spriteAnimator.Enabled = false;
        }

        return 0f;
    }
}
