namespace QM;

/// <summary>A texture laid over the scene whose colour under a figure tints the sprites that follow it.</summary>
public class TintMap : Component
{
    public Texture2D? tintMapTexture;
    public Color colorModifier = Color.White;
    public bool disableRenderer = true;
    public Texture2D? actualTexture;

    protected override void WhenCreated()
    {
        AssignTexture(tintMapTexture);
        if (disableRenderer && GetComponent<Renderer>().Live() is { } renderer)
        {
            renderer.Enabled = false;
        }
    }

    /// <summary>Puts a texture on the map's material (when given) and samples the material's main texture.</summary>
    public void AssignTexture(Texture2D? texture = null)
    {
        Renderer? renderer = GetComponent<Renderer>();
        if (renderer == null || renderer.SharedMaterial == null)
        {
            return;
        }

        if (texture != null)
        {
            renderer.Material.MainTexture = texture;
        }

        actualTexture = renderer.SharedMaterial.MainTexture as Texture2D;
    }

    /// <summary>The tint at a point of the scene, blended from white by the intensity, with the given alpha.</summary>
    public Color GetColorData(Vector2 position, float intensity, float alpha)
    {
        if (actualTexture != null && intensity > 0f)
        {
            if (TryGetTextureCoord(position, out Vector2 uv))
            {
                Color sample = actualTexture.GetPixelBilinear(uv.X, uv.Y);
                if (intensity >= 1f)
                {
                    return (sample with { A = alpha }) * colorModifier;
                }

                return Color.Lerp(Color.White, sample * colorModifier, intensity) with { A = alpha };
            }

            return new Color(1f, 1f, 1f, alpha) * colorModifier;
        }

        return Color.Lerp(Color.White, new Color(1f, 1f, 1f, alpha) * colorModifier, intensity) with { A = alpha };
    }

    /// <summary>Where a point falls on the map's texture: by a short ray into the map's mesh collider where it has
    /// one (which carries the texture coordinates), else by the point's place over the map's drawn rectangle.</summary>
    private bool TryGetTextureCoord(Vector2 position, out Vector2 uv)
    {
        uv = Vector2.Zero;
        float z = Transform.Position.Z;
        if (GetComponent<MeshCollider>().Live() is { } meshCollider)
        {
            var ray = new Ray(new Vector3(position.X, position.Y, z - 0.0005f), Vector3.Forward);
            if (!meshCollider.Raycast(ray, out RaycastHit hit, 0.001f))
            {
                return false;
            }

            uv = hit.TextureCoord;
            return true;
        }

        Renderer? renderer = GetComponent<Renderer>();
        if (renderer == null)
        {
            return false;
        }

        Bounds bounds = renderer.LocalBounds;
        Vector3 local = Transform.InverseTransformPoint(new Vector3(position.X, position.Y, z));
        Vector3 min = bounds.Min;
        Vector3 size = bounds.Size;
        if (size.X <= 0f || size.Y <= 0f || local.X < min.X || local.Y < min.Y || local.X > min.X + size.X ||
            local.Y > min.Y + size.Y)
        {
            return false;
        }

        uv = new Vector2((local.X - min.X) / size.X, (local.Y - min.Y) / size.Y);
        return true;
    }
}
