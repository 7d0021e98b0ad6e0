namespace QM;

/// <summary>An invisible point with a rotation, used as a destination or placement.</summary>
public class Marker : Component
{
    protected override void WhenCreated()
    {
        Renderer? renderer = GetComponent<Renderer>();
        if (renderer != null)
        {
            renderer.Enabled = false;
        }

        if (SceneSettings.IsStagio2D())
        {
            Transform.RotateAround(Transform.Position, Vector3.Right, 90f);
            Transform.RotateAround(Transform.Position, Transform.Right, -90f);
        }
    }
}
