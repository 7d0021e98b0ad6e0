/*
 * Lays each sentence out with the given font and stacks them from top to bottom on a 428 by 240
 * picture. That picture is then enlarged three times into a second bitmap, which is encoded as a
 * PNG and written to the path. Layout and drawing work only in unscaled pixels, so the enlargement
 * cannot change where a line wraps.
 */
using SkiaSharp;
using Stagio;

namespace PixelFont;

/// <summary>Draws a sentence in each of the game's languages at the game's resolution, scaled up, for a look.</summary>
internal static class Preview
{
    public static readonly string[] Pangrams =
    [
        "The quick brown fox jumps over the lazy dog. 0123456789",
        "Victor jagt zwölf Boxkämpfer quer über den großen Sylter Deich. „Gut“, sagt Ä.",
        "Voix ambiguë d'un cœur qui, au zéphyr, préfère les jattes de kiwis. « Ça ? » Où, Ève ?",
        "El veloz murciélago hindú comía feliz cardillo y kiwi. ¿Qué? ¡Sí, Ñandú!",
        "Quel vituperabile xenofobo zelante assaggia il whisky ed esclama: alleluja! Perché è così?",
        "Pchnąć w tę łódź jeża lub ośm skrzyń fig. Zażółć gęślą jaźń. ŁÓDŹ, ŚĆ, ŻĘ.",
        "Съешь же ещё этих мягких французских булок, да выпей чаю. ЭЙ, ЖЁЛТЫЙ ЩИТ!",
        "Luís argüia à Júlia que «brações, fé, chá, óxido, pôr, zângão» eram palavras do português.",
        "敏捷的棕色狐狸跳过了那只懒狗。我们明天见！",
        "■ Ask about the key  ◆ Leave — now… 'quotes' \"double\" – (a) [b] {c} 50% #1 @ & * + = ~",
    ];

    public static void Write(Stagio.Font font, string path)
    {
        const int width = 428, height = 240, scale = 3;
        using var picture = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(picture))
        {
            canvas.Clear(new SKColor(24, 28, 40));
            var settings = new TextSettings { Font = font, Wrap = true, Color = new Stagio.Color(1f, 0.95f, 0.85f) };
            float y = 2f;
            foreach (string line in Pangrams)
            {
                var layout = TextLayout.Build(line, settings, width - 8);
                // A faint box of the layout's measured size, painted before the text so that it
                // lies beneath the glyphs and shows how far the measurement reaches.
                using var box = new SKPaint { Color = new SKColor(255, 255, 255, 18) };
                canvas.DrawRect(4, y, layout.Width, layout.Height, box);
                TextPainter.Draw(canvas, layout, 4, y);
                y += layout.Height + 2;
            }
        }

        using var scaled = new SKBitmap(width * scale, height * scale);
        using (var canvas = new SKCanvas(scaled))
        using (var image = SKImage.FromBitmap(picture))
        {
            // Nearest sampling turns each pixel into a plain 3 by 3 block, 1284 by 720 in all; a
            // smoothing filter would blur the pixel edges.
            canvas.DrawImage(image, new SKRect(0, 0, width * scale, height * scale),
                new SKSamplingOptions(SKFilterMode.Nearest));
        }

        using var data = scaled.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
