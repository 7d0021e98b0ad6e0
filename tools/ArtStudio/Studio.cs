namespace ArtStudio;

/// <summary>Where pictures go and what painters share: the output folder, a preview folder and the pixel font.
/// Pictures go into the repository's content/ unless another content folder is given.</summary>
internal sealed class Studio(string repository, string? previewFolder, string? contentFolder = null)
{
    public string ArtFolder { get; } = Path.Combine(contentFolder ?? Path.Combine(repository, "content"), "art");

    public PixelText Font { get; } = new(Path.Combine(repository, "content", "fonts"));

    /// <summary>Writes a picture into content/art (below a sub-folder if the name has one) and, when asked, an
    /// enlarged copy over a backdrop for looking at.</summary>
    public void Save(Canvas canvas, string name, int previewScale = 3)
    {
        string path = Path.Combine(ArtFolder, name + ".png");
        canvas.Save(path);
        Console.WriteLine($"{name}.png  {canvas.Width} x {canvas.Height}");
        if (previewFolder is null)
        {
            return;
        }

        var backed = new Canvas(canvas.Width, canvas.Height);
        backed.Fill((x, y) => ((x / 8) + (y / 8)) % 2 == 0 ? 0xFF3A3F44 : 0xFF2E3236);
        backed.Blit(canvas, 0, 0);
        string stem = Path.Combine(previewFolder, name.Replace('/', '_'));
        if (canvas.Height > 300)
        {
            for (int i = 0; i * 180 < canvas.Height; i++)
            {
                var band = new Canvas(canvas.Width, Math.Min(180, canvas.Height - (i * 180)));
                band.Blit(backed, 0, -i * 180);
                band.Scaled(previewScale).Save($"{stem}_{i}.png");
            }

            return;
        }

        if (canvas.Width <= 480)
        {
            backed.Scaled(previewScale).Save(stem + ".png");
            return;
        }

        // Wide pictures are looked at a screen's width at a time.
        for (int i = 0; i * 428 < canvas.Width; i++)
        {
            var part = new Canvas(Math.Min(428, canvas.Width - (i * 428)), canvas.Height);
            part.Blit(backed, -i * 428, 0);
            part.Scaled(previewScale).Save($"{stem}_{i}.png");
        }
    }

    public void SaveSheet(SheetWriter sheet, string name) =>
        sheet.Save(Path.Combine(ArtFolder, name + ".sprites.yaml"));

    public void SaveText(string name, string text) => File.WriteAllText(Path.Combine(ArtFolder, name), text);
}
