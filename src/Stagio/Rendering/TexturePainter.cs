using SkiaSharp;

namespace Stagio;

/// <summary>Draws part of a texture into a rectangle with a tint and a material. Each drawer keeps one, so that
/// the paint and colour filters it builds are reused from frame to frame.</summary>
/// <remarks>Used by sprites, quads, particles, the UI's images and full-screen blits. Coordinates are the
/// canvas's own (its current matrix applies); the source rectangle is in the texture's pixels, top row first.</remarks>
internal sealed class TexturePainter : IDisposable
{
    private const string OutlineSource = """
        uniform shader _MainTex;
        uniform float4 _MainTex_Rect;
        uniform float2 _TexelStep;
        uniform float4 _Color;
        uniform float _EffectAmount;
        uniform float _UseVertexColorOutline;
        uniform float4 _OutlineColor;

        half4 shade(float2 p) {
            half4 c = _MainTex.eval(p);
            half3 rgb = c.a > 0 ? c.rgb / c.a : half3(0);
            half grey = dot(rgb, half3(0.299, 0.587, 0.114));
            rgb = mix(rgb, half3(grey), half(clamp(_EffectAmount, 0, 1)));
            rgb = clamp(rgb * half3(_Color.rgb), 0, 1);
            half a = clamp(c.a * half(_Color.a), 0, 1);
            return half4(rgb * a, a);
        }

        half4 main(float2 p) {
            half4 c = shade(p);
            if (_UseVertexColorOutline > 0.5 && c.a < 0.5) {
                half n = max(max(_MainTex.eval(p + float2(_TexelStep.x, 0)).a, _MainTex.eval(p - float2(_TexelStep.x, 0)).a),
                             max(_MainTex.eval(p + float2(0, _TexelStep.y)).a, _MainTex.eval(p - float2(0, _TexelStep.y)).a));
                if (n >= 0.5) {
                    half a = half(_OutlineColor.a * _Color.a);
                    return half4(half3(_OutlineColor.rgb) * a, a);
                }
            }
            return c;
        }
        """;

    private static Shader? _outlineShader;

    private readonly SKPaint _paint = new() { IsAntialias = false };
    private readonly float[] _matrix = new float[20];
    private readonly float[] _candidate = new float[20];
    private SKColorFilter? _filter;
    private SKRuntimeEffect? _uniformsFor;
    private SKRuntimeEffectUniforms? _uniforms;
    private SKRuntimeEffectChildren? _children;

    private static Shader OutlineShader => _outlineShader ??= Shader.FromSource("Sprites/Outline", OutlineSource);

    /// <summary>Draws <paramref name="source"/> of the texture into <paramref name="destination"/>.</summary>
    public void Draw(SKCanvas canvas, Texture texture, SKRect source, SKRect destination, Color tint,
        Material? material, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        if (source.Width == 0 || source.Height == 0)
        {
            return;
        }

        material ??= Material.DefaultSprite;
        if (texture is RenderTexture { HasPicture: true } recorded && blend == SKBlendMode.SrcOver
            && DrawsAsCopy(recorded, tint, material) && DrawRecorded(canvas, recorded, source, destination))
        {
            return;
        }

        SKImage? image = texture.GetImage();
        if (image == null)
        {
            return;
        }

        _paint.BlendMode = blend;
        Shader shader = material.Shader;
        if (shader.IsBuiltIn && material.GetFloat("_UseVertexColorOutline") == 0f)
        {
            DrawTinted(canvas, texture, image, source, destination, tint * material.Color,
                material.GetFloat("_EffectAmount"));
            return;
        }

        if (shader.IsBuiltIn)
        {
            shader = OutlineShader;
        }

        DrawWithEffect(canvas, texture, image, source, destination, tint, material, shader);
    }

    public void Dispose()
    {
        _filter?.Dispose();
        _uniforms?.Dispose();
        _children?.Dispose();
        _paint.Dispose();
    }

    /// <summary>Whether drawing the texture copies its texels unchanged: the plain sprite shader without outline,
    /// no tint or grey, and nearest sampling.</summary>
    private static bool DrawsAsCopy(Texture texture, Color tint, Material material)
    {
        Color colour = tint * material.Color;
        return texture.FilterMode == FilterMode.Point && material.Shader.IsBuiltIn
            && material.GetFloat("_UseVertexColorOutline") == 0f && material.GetFloat("_EffectAmount") <= 0f
            && colour.R == 1f && colour.G == 1f && colour.B == 1f && colour.A == 1f;
    }

    /// <summary>Plays a render texture's owed drawing straight onto the canvas where a copy of its texels, one to
    /// one, would put them; the pixels come out the same, without painting the texture first. False, drawing
    /// nothing, when the copy would be scaled, turned or flipped, or when a texel's edge lies so near a pixel's
    /// centre that rounding might pick its neighbour.</summary>
    private static bool DrawRecorded(SKCanvas canvas, RenderTexture texture, SKRect source, SKRect destination)
    {
        // Whole texels inside the texture only.
        if (source.Left < 0 || source.Top < 0 || source.Right > texture.Width || source.Bottom > texture.Height
            || source.Left != MathF.Floor(source.Left) || source.Top != MathF.Floor(source.Top)
            || source.Right != MathF.Floor(source.Right) || source.Bottom != MathF.Floor(source.Bottom))
        {
            return false;
        }

        SKMatrix m = SKMatrix.Concat(canvas.TotalMatrix, SourceToDestination(source, destination));
        if (m.SkewX != 0f || m.SkewY != 0f || m.Persp0 != 0f || m.Persp1 != 0f || m.Persp2 != 1f
            || !NearOne(m.ScaleX, source.Left, source.Right) || !NearOne(m.ScaleY, source.Top, source.Bottom))
        {
            return false;
        }

        // Nearest sampling shows in pixel x the texel floor(x + 0.5 - tx), and a rectangle covers the pixels whose
        // centres it holds: the texels land on whole pixels moved by ceil(tx - 0.5).
        if (!ClearOfHalf(m.TransX + (m.ScaleX * source.Left)) || !ClearOfHalf(m.TransX + (m.ScaleX * source.Right))
            || !ClearOfHalf(m.TransY + (m.ScaleY * source.Top)) || !ClearOfHalf(m.TransY + (m.ScaleY * source.Bottom)))
        {
            return false;
        }

        int x = (int)MathF.Ceiling(m.TransX - 0.5f);
        int y = (int)MathF.Ceiling(m.TransY - 0.5f);
        texture.DrawPicture(canvas, x, y, SKRectI.Create((int)source.Left, (int)source.Top, (int)source.Width,
            (int)source.Height));
        return true;
    }

    // A scale of one, give or take a rounding error that moves no texel by as much as 1/1024 of a pixel.
    private static bool NearOne(float scale, float from, float to) =>
        MathF.Abs(scale - 1f) * MathF.Max(MathF.Abs(from), MathF.Abs(to)) <= 1f / 1024f;

    // Whether an edge lies well clear (1/64 of a pixel) of a pixel's centre; far out, floats are too coarse to say.
    private static bool ClearOfHalf(float edge)
    {
        if (!(MathF.Abs(edge) < 1 << 20))
        {
            return false;
        }

        float fraction = edge - MathF.Floor(edge);
        return MathF.Abs(fraction - 0.5f) >= 1f / 64f;
    }

    private static SKMatrix SourceToDestination(SKRect source, SKRect destination)
    {
        float sx = destination.Width / source.Width;
        float sy = destination.Height / source.Height;
        return new SKMatrix(sx, 0, destination.Left - (source.Left * sx), 0, sy, destination.Top - (source.Top * sy), 0,
            0, 1);
    }

    private void DrawTinted(SKCanvas canvas, Texture texture, SKImage image, SKRect source, SKRect destination,
        Color tint, float grey)
    {
        _paint.Shader = null;
        _paint.ColorFilter = TintFilter(tint, grey);
        bool inside = source.Left >= 0 && source.Top >= 0 && source.Right <= image.Width &&
            source.Bottom <= image.Height;
        if (inside)
        {
            canvas.DrawImage(image, source, destination, texture.Sampling, _paint);
            return;
        }

        // Outside the picture the texture's wrap mode decides (a repeating raw image).
        using SKShader tiled = image.ToShader(texture.TileMode, texture.TileMode, texture.Sampling,
            SourceToDestination(source, destination));
        _paint.Shader = tiled;
        canvas.DrawRect(destination, _paint);
        _paint.Shader = null;
    }

    private SKColorFilter? TintFilter(Color tint, float grey)
    {
        grey = Math.Clamp(grey, 0f, 1f);
        bool identity = tint.R == 1f && tint.G == 1f && tint.B == 1f && tint.A == 1f && grey == 0f;
        if (identity)
        {
            return null;
        }

        // Greyscale blend, then the tint: unpremultiplied channels, clamped by Skia, so a tint above 1 brightens.
        float keep = 1f - grey;
        for (int row = 0; row < 3; row++)
        {
            float scale = row == 0 ? tint.R : row == 1 ? tint.G : tint.B;
            _candidate[(row * 5) + 0] = ((grey * 0.299f) + (row == 0 ? keep : 0f)) * scale;
            _candidate[(row * 5) + 1] = ((grey * 0.587f) + (row == 1 ? keep : 0f)) * scale;
            _candidate[(row * 5) + 2] = ((grey * 0.114f) + (row == 2 ? keep : 0f)) * scale;
            _candidate[(row * 5) + 3] = 0f;
            _candidate[(row * 5) + 4] = 0f;
        }

        _candidate[15] = 0f;
        _candidate[16] = 0f;
        _candidate[17] = 0f;
        _candidate[18] = tint.A;
        _candidate[19] = 0f;

        if (_filter != null && _candidate.AsSpan().SequenceEqual(_matrix))
        {
            return _filter;
        }

        _candidate.CopyTo(_matrix, 0);
        _filter?.Dispose();
        _filter = SKColorFilter.CreateColorMatrix(_matrix);
        return _filter;
    }

    private void DrawWithEffect(SKCanvas canvas, Texture texture, SKImage image, SKRect source, SKRect destination,
        Color tint, Material material, Shader shader)
    {
        SKRuntimeEffect effect = shader.Effect!;
        if (_uniformsFor != effect)
        {
            _uniforms?.Dispose();
            _children?.Dispose();
            _uniforms = new SKRuntimeEffectUniforms(effect);
            _children = new SKRuntimeEffectChildren(effect);
            _uniformsFor = effect;
        }

        var owned = new List<SKShader>(2);
        try
        {
            SKMatrix mapping = SourceToDestination(source, destination);
            foreach (ShaderUniform uniform in shader.Uniforms)
            {
                if (uniform.Kind == ShaderUniformKind.Texture)
                {
                    SKShader child = ChildShader(uniform.Name, texture, image, source, destination, mapping, material);
                    owned.Add(child);
                    _children![uniform.Name] = child;
                    continue;
                }

                SetUniform(uniform, material, tint, source, destination);
            }

            using SKShader drawn = effect.ToShader(_uniforms!, _children!);
            _paint.Shader = drawn;
            _paint.ColorFilter = null;
            canvas.DrawRect(destination, _paint);
        }
        finally
        {
            _paint.Shader = null;
            _children!.Reset();
            foreach (SKShader child in owned)
            {
                child.Dispose();
            }
        }
    }

    private static SKShader ChildShader(string name, Texture texture, SKImage image, SKRect source,
        SKRect destination, SKMatrix mapping, Material material)
    {
        if (name == "_MainTex")
        {
            return image.ToShader(texture.TileMode, texture.TileMode, texture.Sampling, mapping);
        }

        // Another texture of the material covers the same rectangle as a whole.
        Texture? other = material.GetTexture(name);
        SKImage? otherImage = other?.GetImage();
        if (other == null || otherImage == null)
        {
            return SKShader.CreateColor(SKColors.Transparent);
        }

        var whole = new SKRect(0, 0, otherImage.Width, otherImage.Height);
        return otherImage.ToShader(other.TileMode, other.TileMode, other.Sampling,
            SourceToDestination(whole, destination));
    }

    private void SetUniform(ShaderUniform uniform, Material material, Color tint, SKRect source, SKRect destination)
    {
        SKRuntimeEffectUniforms uniforms = _uniforms!;
        switch (uniform.Name)
        {
            case "_MainTex_Rect":
                uniforms[uniform.Name] = new SKColorF(destination.Left, destination.Top, destination.Width,
                    destination.Height);
                return;
            case "_TexelStep":
                uniforms[uniform.Name] = new SKPoint(destination.Width / source.Width,
                    destination.Height / source.Height);
                return;
            case "_Time":
                uniforms[uniform.Name] = Time.GameTime;
                return;
            case "_Color":
                Color c = material.Color * tint;
                uniforms[uniform.Name] = new SKColorF(c.R, c.G, c.B, c.A);
                return;
        }

        Vector4 v = material.GetVector(uniform.Name);
        switch (uniform.Kind)
        {
            case ShaderUniformKind.Int:
                uniforms[uniform.Name] = (int)v.X;
                break;
            case ShaderUniformKind.Float:
                uniforms[uniform.Name] = v.X;
                break;
            case ShaderUniformKind.Vector when uniform.Size == 2:
                uniforms[uniform.Name] = new SKPoint(v.X, v.Y);
                break;
            case ShaderUniformKind.Vector when uniform.Size == 3:
                uniforms[uniform.Name] = new SKPoint3(v.X, v.Y, v.Z);
                break;
            default:
                uniforms[uniform.Name] = new SKColorF(v.X, v.Y, v.Z, v.W);
                break;
        }
    }
}
