/*
 * Ends a character's clip at once, relying on the inherited AssignValues to find the character and
 * its player; none of the inherited waits are used.
 */
namespace Wrenna;

/// <summary>Stops a character's single animation and returns it to idle, facing a chosen way (else down).</summary>
public class ActionStopCharAnim : ActionPlayCharAnim
{
    public ActionStopCharAnim()
    {
        category = ActionCategory.Character;
        title = "Stop Animation";
        description = "Stops a character's single animation and returns it to idle.";
    }

    public override float Run()
    {
        if (runtimeAnimator == null)
        {
            return 0f;
        }

        runtimeAnimator.Enabled = false;
        if (!m_bFaceDir)
        {
            // This overwrites the action's own field, because GetLookVector reads the direction
            // from m_CharDir.
            m_CharDir = CharDirection.Down;
        }

        if (m_ActualRuntimeChar != null)
        {
            m_ActualRuntimeChar.SetLookDirection(GetLookVector(), true);
            m_ActualRuntimeChar.charState = CharState.Idle;
            m_ActualRuntimeChar._Update();
            if (SpriteKit.Renderer(m_ActualRuntimeChar.SceneObject).Live() is { } renderer)
            {
                renderer.FlipX = false;
            }
        }

        return 0f;
    }

    /// <summary>
    /// Run has no waiting in it, so skipping does the same work.
    /// </summary>
    public override void Skip() => Run();
}
