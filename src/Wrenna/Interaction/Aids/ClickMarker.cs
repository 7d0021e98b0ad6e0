/*
 * Shrinks the object from its starting scale to endScale over lifeTime seconds of game time, with
 * its destruction scheduled beforehand.
 */
namespace QM;

/// <summary>The marker shown where the player clicked to walk: it shrinks away and removes itself.</summary>
public sealed class ClickMarker : Component
{
    public float lifeTime = 0.5f;
    public float startTime;
    public Vector3 startScale;
    public Vector3 endScale = Vector3.Zero;

    protected override void WhenStarted()
    {
        StagioObject.Destroy(SceneObject, lifeTime);
        // A zero lifetime skips the shrinking, which would otherwise divide by it.
        if (lifeTime > 0f)
        {
            startTime = Time.GameTime;
            startScale = Transform.LocalScale;
            StartRoutine(ShrinkMarker(), "ShrinkMarker");
        }
    }

    private IEnumerable<RoutineWait> ShrinkMarker()
    {
        // Nothing here changes lifeTime, so the loop runs until the object is destroyed; the clamp
        // holds the final scale until then.
        while (lifeTime > 0f)
        {
            float weight = Math.Clamp(
                DevIver.Interpolate((Time.GameTime - startTime) / lifeTime, MoveMethod.EaseIn), 0f, 1f);
            Transform.LocalScale = Vector3.Lerp(startScale, endScale, weight);
            yield return RoutineWait.NextPhysicsStep;
        }
    }
}
