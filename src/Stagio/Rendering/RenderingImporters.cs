namespace Stagio;

/// <summary>Reads pictures (PNG, JPEG) and shaders (SkSL) from content: a picture becomes a texture with crisp
/// pixels and its sprites, a shader a <see cref="Shader"/> known by its file's name.</summary>
internal static class RenderingImporters
{
    [BeforeFirstScene(Order = -200)]
    private static void Install()
    {
        ResourceImporters.Register(".png", ImportPicture, typeof(Texture2D), typeof(Sprite));
        ResourceImporters.Register(".jpg", ImportPicture, typeof(Texture2D), typeof(Sprite));
        ResourceImporters.Register(".jpeg", ImportPicture, typeof(Texture2D), typeof(Sprite));
        ResourceImporters.Register(".sksl", ImportShader, typeof(Shader));
    }

    /// <summary>The texture first, then one sprite per cut of its sheet, or one sprite of the whole picture when it
    /// has no sheet (20 pixels per unit, pivot at the centre).</summary>
    private static IReadOnlyList<StagioObject> ImportPicture(ResourceSource source)
    {
        if (Texture2D.IsCutShort(source.Bytes))
        {
            throw source.Error("is cut short: the file ends before the picture does.");
        }

        Texture2D texture;
        try
        {
            texture = Texture2D.FromEncoded(source.Bytes, source.Name)
                ?? throw source.Error("is not a PNG or JPEG picture that can be read.");
        }
        catch (InvalidDataException e)
        {
            throw source.Error(e.Message, e);
        }

        // The art is pixel art: scaled up it stays crisp.
        texture.FilterMode = FilterMode.Point;
        var made = new List<StagioObject> { texture };
        SpriteSheet sheet = source.Sheet ?? new SpriteSheet();
        if (sheet.Sprites.Count == 0)
        {
            Sprite whole = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), sheet.Pivot,
                sheet.PixelsPerUnit);
            whole.Name = source.Name;
            made.Add(whole);
            return made;
        }

        foreach (SpriteCut cut in sheet.Sprites)
        {
            try
            {
                Sprite sprite = Sprite.Create(texture, cut.Rect, cut.Pivot ?? sheet.Pivot,
                    cut.PixelsPerUnit ?? sheet.PixelsPerUnit);
                sprite.Name = cut.Name;
                made.Add(sprite);
            }
            catch (ArgumentException e)
            {
                throw source.Error($"the sprite '{cut.Name}' cannot be cut: {e.Message}", e);
            }
        }

        return made;
    }

    private static IReadOnlyList<StagioObject> ImportShader(ResourceSource source)
    {
        string text = System.Text.Encoding.UTF8.GetString(source.Bytes);
        try
        {
            return [Shader.FromSource(source.Name, text)];
        }
        catch (InvalidDataException e)
        {
            throw source.Error(e.Message, e);
        }
    }
}
