using SkiaSharp;

namespace Stagio;

/// <summary>Pages that system-font glyphs are drawn into as they are first needed, packed in shelves.</summary>
internal sealed class GlyphShelf
{
    private const int PageSize = 512;
    private readonly List<GlyphPage> _pages = [];
    private int _x;
    private int _y;
    private int _shelfHeight;

    public IReadOnlyList<GlyphPage> Pages => _pages;

    /// <summary>Finds room for a picture of the given size; the caller draws it through the returned canvas spot.</summary>
    public (GlyphPage Page, int X, int Y) Allocate(int width, int height)
    {
        if (width + 1 > PageSize || height + 1 > PageSize)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A glyph larger than a glyph page was asked for.");
        }

        if (_pages.Count == 0 || _x + width + 1 > PageSize)
        {
            _x = 0;
            _y += _shelfHeight + 1;
            _shelfHeight = 0;
        }

        if (_pages.Count == 0 || _y + height + 1 > PageSize)
        {
            var bitmap = new SKBitmap(PageSize, PageSize, SKColorType.Rgba8888, SKAlphaType.Premul);
            bitmap.Erase(SKColors.Transparent);
            _pages.Add(new GlyphPage(bitmap, smooth: false));
            _x = 0;
            _y = 0;
            _shelfHeight = 0;
        }

        var spot = (_pages[^1], _x, _y);
        _x += width + 1;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return spot;
    }
}
