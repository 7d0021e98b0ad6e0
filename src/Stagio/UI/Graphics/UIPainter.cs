using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Stagio;

/// <summary>Walks a canvas's objects in drawing order: to number its graphics, and to paint them with their
/// groups' alpha and their masks' clipping.</summary>
internal static class UIPainter
{
    [ThreadStatic]
    private static List<UIVertex>? t_vertices;

    [ThreadStatic]
    private static List<IMeshModifier>? t_modifiers;

    [ThreadStatic]
    private static SKImage? t_white;

    [ThreadStatic]
    private static TexturePainter? t_painter;

    [ThreadStatic]
    private static TriangleBuffer? t_buffer;

    [ThreadStatic]
    private static SKPaint? t_paint;

    [ThreadStatic]
    private static SKColorFilter? t_grey;

    [ThreadStatic]
    private static float t_greyAmount;

    /// <summary>Adds the graphics the canvas draws, in order, to <paramref name="into"/>.</summary>
    public static void Collect(Canvas canvas, List<UIGraphic> into) => Walk(canvas, canvas.Transform, into);

    public static void Paint(Canvas canvas, SKCanvas target, in CanvasMapping toCanvas)
    {
        int saved = target.Save();
        try
        {
            PaintObject(canvas, canvas.Transform, target, in toCanvas, GroupAlpha(canvas.Transform.Parent),
                DrawLog.Enabled ? (SKRect)target.DeviceClipBounds : default);
        }
        finally
        {
            target.RestoreToCount(saved);
        }
    }

    /// <summary>Walks the canvas as <see cref="Paint"/> does, painting nothing, so that the draw log has what it
    /// would have painted within <paramref name="area"/> of its picture.</summary>
    public static void Record(Canvas canvas, in CanvasMapping toCanvas, SKRect area)
    {
        if (DrawLog.Enabled)
        {
            PaintObject(canvas, canvas.Transform, null, in toCanvas, GroupAlpha(canvas.Transform.Parent), area);
        }
    }

    private static void Walk(Canvas canvas, Transform t, List<UIGraphic> into)
    {
        SceneObject obj = t.SceneObject;
        if (!obj.ActiveInHierarchy || IsOwnCanvas(canvas, obj))
        {
            return;
        }

        foreach (Component c in obj.ComponentList)
        {
            if (c.Traits.IsGraphic && c.IsActiveAndEnabled)
            {
                into.Add(Unsafe.As<UIGraphic>(c));
            }
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            Walk(canvas, t.GetChild(i), into);
        }
    }

    /// <summary>A canvas inside the one being walked that draws by itself.</summary>
    private static bool IsOwnCanvas(Canvas walked, SceneObject obj) =>
        Canvas.FirstOn(obj) is { } c && !ReferenceEquals(c, walked) && c.IsActiveAndEnabled && c.OverrideSorting;

    // The object's first group, as GetComponent finds it: every object of every walk asks, and a loop over a sealed
    // type's components spares the generic look-up's type test on each of them.
    private static CanvasGroup? FirstGroup(SceneObject obj)
    {
        foreach (Component c in obj.ComponentList)
        {
            if (c is CanvasGroup group)
            {
                return group;
            }
        }

        return null;
    }

    private static float GroupAlpha(Transform? from)
    {
        float alpha = 1f;
        for (Transform? t = from; t != null; t = t.Parent)
        {
            if (FirstGroup(t.SceneObject) is { } group && group.IsActiveAndEnabled)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return alpha;
    }

    // Without a target nothing is painted and only the draw log hears of the graphics; the clip is kept for it, in
    // the picture's pixels.
    private static void PaintObject(Canvas canvas, Transform t, SKCanvas? target, in CanvasMapping toCanvas,
        float alpha, SKRect clip)
    {
        SceneObject obj = t.SceneObject;
        if (!obj.ActiveInHierarchy || IsOwnCanvas(canvas, obj))
        {
            return;
        }

        if (FirstGroup(obj) is { } group && group.IsActiveAndEnabled)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }

        UIClipper? clipper = null;
        foreach (Component c in obj.ComponentList)
        {
            if (c.Traits.IsClipper && c.IsActiveAndEnabled)
            {
                clipper = Unsafe.As<UIClipper>(c);
                break;
            }
        }

        // By index: a graphic's first paint may add its renderer to the object.
        List<Component> components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.Traits.IsGraphic && c.IsActiveAndEnabled &&
                (clipper == null || clipper.ShowsGraphic(Unsafe.As<UIGraphic>(c))))
            {
                PaintGraphic(Unsafe.As<UIGraphic>(c), target, in toCanvas, alpha, clip);
            }
        }

        int saved = target?.Save() ?? 0;
        if (clipper != null && t is RectTransform rect)
        {
            SKMatrix matrix = toCanvas.Map(rect.LocalToWorldMatrix);
            Rect r = rect.Rect;
            var area = new SKRect(r.XMin, r.YMin, r.XMax, r.YMax);
            target?.SetMatrix(matrix);
            target?.ClipRect(area);
            if (DrawLog.Enabled && !clip.IntersectsWith(matrix.MapRect(area)))
            {
                clip = SKRect.Empty;
            }
            else if (DrawLog.Enabled)
            {
                clip.Intersect(matrix.MapRect(area));
            }
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            PaintObject(canvas, t.GetChild(i), target, in toCanvas, alpha, clip);
        }

        target?.RestoreToCount(saved);
    }

    private static void PaintGraphic(UIGraphic graphic, SKCanvas? target, in CanvasMapping toCanvas,
        float alpha, SKRect clip)
    {
        CanvasRenderer renderer = graphic.CanvasRenderer;
        if (renderer.Cull)
        {
            return;
        }

        Material material = graphic.MaterialForRendering;
        Color tint = renderer.GetColor() * material.Color;
        tint.A *= alpha;
        if (tint.A == 0f && material.Shader.IsBuiltIn)
        {
            // Every vertex would come out clear whatever its own colour (see Invisible): the mesh need not be made.
            return;
        }

        List<UIVertex> vertices = t_vertices ??= [];
        List<IMeshModifier> modifiers = t_modifiers ??= [];
        graphic.BuildMesh(vertices, modifiers);
        if (vertices.Count < 3)
        {
            return;
        }

        if (material.Shader.IsBuiltIn && Invisible(vertices, tint))
        {
            // Nothing to see: every vertex is clear, and the built-in drawing only ever covers with that alpha.
            return;
        }

        if (DrawLog.Enabled)
        {
            Log(graphic, vertices, toCanvas.Map(graphic.Transform.LocalToWorldMatrix), tint, clip);
        }

        if (target == null)
        {
            return;
        }

        int saved = target.Save();
        target.SetMatrix(toCanvas.Map(graphic.Transform.LocalToWorldMatrix));
        try
        {
            Texture? texture = graphic.MainTexture;
            if (!material.Shader.IsBuiltIn && texture != null && vertices[0].Page is null)
            {
                // A material with a shader of its own draws the image through it, as sprites are drawn.
                PaintWithShader(vertices, texture, material, renderer.GetColor(), alpha, target);
                return;
            }

            SKImage? image = texture?.GetImage();
            SKShaderTileMode tile = graphic is UIRawImage ? SKShaderTileMode.Repeat :
                texture?.TileMode ?? SKShaderTileMode.Clamp;
            SKSamplingOptions sampling = texture?.Sampling ?? default;
            float grey = material.GetFloat("_EffectAmount");
            int start = 0, batch = 0;
            while (start + 2 < vertices.Count)
            {
                GlyphPage? page = vertices[start].Page;
                int end = start;
                while (end + 2 < vertices.Count && vertices[end].Page == page)
                {
                    end += 3;
                }

                KeptMesh mesh = graphic.MeshFor(batch++);
                if (page is not null)
                {
                    Batch(target, vertices, start, end, page.Image, page.Shader, mesh, tint, grey);
                }
                else
                {
                    SKImage drawn = image ?? White();
                    Batch(target, vertices, start, end, drawn, graphic.ShaderFor(drawn, tile, sampling), mesh, tint,
                        grey);
                }

                start = end;
            }
        }
        finally
        {
            target.RestoreToCount(saved);
        }
    }

    /// <summary>Tells the draw log of a graphic: the extent of its mesh on the picture, and its most opaque alpha.
    /// </summary>
    private static void Log(UIGraphic graphic, List<UIVertex> vertices, SKMatrix matrix, Color tint, SKRect clip)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        float opacity = 0f;
        foreach (UIVertex v in vertices)
        {
            SKPoint p = matrix.MapPoint(v.Position.X, v.Position.Y);
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
            opacity = MathF.Max(opacity, v.Color.A);
        }

        bool text = graphic is UIText;
        DrawLog.Add(new DrawnElement(text ? DrawnKind.Text : DrawnKind.Picture,
            new Rect(minX, minY, maxX - minX, maxY - minY), new Rect(clip.Left, clip.Top, clip.Width, clip.Height),
            Camera.Current, graphic, text ? ((UIText)graphic).Text : null, Math.Clamp(opacity * tint.A, 0f, 1f),
            Control: false));
    }

    /// <summary>Draws an image's quad through its material's shader: the mesh's extent, its texture coordinates'
    /// extent of the texture, in the image's colour.</summary>
    private static void PaintWithShader(List<UIVertex> vertices, Texture texture, Material material,
        Color rendererColor, float alpha, SKCanvas target)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        float minU = float.MaxValue, minV = float.MaxValue, maxU = float.MinValue, maxV = float.MinValue;
        foreach (UIVertex v in vertices)
        {
            minX = MathF.Min(minX, v.Position.X);
            maxX = MathF.Max(maxX, v.Position.X);
            minY = MathF.Min(minY, v.Position.Y);
            maxY = MathF.Max(maxY, v.Position.Y);
            minU = MathF.Min(minU, v.Uv.X);
            maxU = MathF.Max(maxU, v.Uv.X);
            minV = MathF.Min(minV, v.Uv.Y);
            maxV = MathF.Max(maxV, v.Uv.Y);
        }

        int width = texture.Width, height = texture.Height;
        var source = new SKRect(minU * width, (1f - maxV) * height, maxU * width, (1f - minV) * height);

        // The mesh's y runs up and the texture's rows down: flipped, the top of the quad takes the top row.
        target.Concat(SKMatrix.CreateScale(1f, -1f));
        var destination = new SKRect(minX, -maxY, maxX, -minY);
        Color tint = vertices[0].Color * rendererColor;
        tint.A *= alpha;
        (t_painter ??= new TexturePainter()).Draw(target, texture, source, destination, tint, material);
    }

    /// <summary>Whether every vertex's colour, times the tint, comes out with no alpha at all.</summary>
    private static bool Invisible(List<UIVertex> vertices, Color tint)
    {
        foreach (UIVertex v in vertices)
        {
            if (TextPainter.ToSkia(v.Color * tint).Alpha != 0)
            {
                return false;
            }
        }

        return true;
    }

    private static void Batch(SKCanvas target, List<UIVertex> vertices, int start, int end, SKImage image,
        SKShader shader, KeptMesh mesh, Color tint, float grey)
    {
        int count = end - start;
        TriangleBuffer buffer = t_buffer ??= new TriangleBuffer();
        buffer.Begin(count);
        SKPoint[] positions = buffer.Positions, coordinates = buffer.Coordinates;
        SKColor[] colors = buffer.Colors;
        int width = image.Width, height = image.Height;
        for (int i = 0; i < count; i++)
        {
            UIVertex v = vertices[start + i];
            positions[i] = new SKPoint(v.Position.X, v.Position.Y);
            coordinates[i] = new SKPoint(v.Uv.X * width, (1f - v.Uv.Y) * height);
            colors[i] = TextPainter.ToSkia(v.Color * tint);
        }

        SKPaint paint = t_paint ??= new SKPaint { IsAntialias = false };
        paint.Shader = shader;
        paint.ColorFilter = grey > 0f ? GreyscaleFilter(Math.Clamp(grey, 0f, 1f)) : null;
        try
        {
            target.DrawVertices(mesh.From(buffer), SKBlendMode.Modulate, paint);
        }
        finally
        {
            paint.Shader = null;
            paint.ColorFilter = null;
        }
    }

    /// <summary>The greyscale filter for an amount; kept while the amount stays the same.</summary>
    private static SKColorFilter GreyscaleFilter(float amount)
    {
        if (t_grey is null || t_greyAmount != amount)
        {
            t_grey?.Dispose();
            t_grey = Greyscale(amount);
            t_greyAmount = amount;
        }

        return t_grey;
    }

    private static SKColorFilter Greyscale(float amount)
    {
        float k = 1f - amount;
        float r = 0.299f * amount;
        float g = 0.587f * amount;
        float b = 0.114f * amount;
        return SKColorFilter.CreateColorMatrix(
        [
            r + k, g, b, 0, 0,
            r, g + k, b, 0, 0,
            r, g, b + k, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }

    private static SKImage White()
    {
        if (t_white is null)
        {
            // Marked as having colours not multiplied by their alpha, as the pictures are: white is the same
            // either way, and the GPU's driver then draws both with one program.
            using var bitmap = new SKBitmap(new SKImageInfo(1, 1, SKImageInfo.PlatformColorType, SKAlphaType.Unpremul));
            bitmap.SetPixel(0, 0, SKColors.White);
            t_white = SKImage.FromBitmap(bitmap);
        }

        return t_white;
    }
}
