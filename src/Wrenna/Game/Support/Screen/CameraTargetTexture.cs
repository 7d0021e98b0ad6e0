namespace Wrenna;

/// <summary>
/// Gives the camera on its object a render texture of its own when it is created, with hard pixels: the render
/// camera's picture (also the main camera's transition overlay) and the scroll camera's picture of a wide room,
/// which a quad in the room shows.
/// </summary>
public class CameraTargetTexture : Component
{
    public int width = 428;
    public int height = 240;

    /// <summary>The main camera whose transition overlay is this picture, if any.</summary>
    public MainCamera? overlayOf;

    /// <summary>A quad that shows this picture, if any.</summary>
    public QuadRenderer? showOn;

    public RenderTexture? texture;

    protected override void WhenCreated()
    {
        if (GetComponent<Camera>().Live() is not { } camera)
        {
            Log.Warning("WARNING: " + SceneObject.Name + " needs a camera to draw into a texture.", this);
            return;
        }

        texture = new RenderTexture(Math.Max(1, width), Math.Max(1, height))
        {
            Name = SceneObject.Name + "Texture",
            FilterMode = FilterMode.Point,
        };
        texture.Create();
        camera.TargetTexture = texture;
        if (overlayOf != null)
        {
            overlayOf.transitionOverlayRenderTexture = texture;
        }

        if (showOn != null)
        {
            var material = new Material(showOn.SharedMaterial ?? Material.DefaultSprite) { MainTexture = texture };
            showOn.SharedMaterial = material;
        }
    }

    protected override void WhenDestroyed()
    {
        if (texture != null)
        {
            texture.Release();
        }
    }
}
