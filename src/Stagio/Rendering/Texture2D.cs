using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Stagio;

/// <summary>A picture held in memory that code can read and write pixel by pixel; row 0 is the bottom row.</summary>
/// <remarks>Writes through <see cref="SetPixel"/> and <see cref="SetPixels(Color[])"/> are seen by readers at once
/// and on screen after <see cref="Apply"/>.</remarks>
public sealed class Texture2D : Texture
{
    // RGBA bytes, rows from the top as Skia keeps them; y is flipped at the edges of this class. A picture that was
    // decoded and never written keeps them only in its image (on the GPU once drawn there), and reads them back from
    // it when asked (see Pixels): the pixels of what is drawn are held once.
    private byte[]? _pixels;
    private bool _written;
    private int _width;
    private int _height;
    private SKImage? _image;
    private bool _imageStale = true;

    // A decoded picture's image, still in memory, is to go to the GPU when it is first drawn there.
    private bool _toGpu;

    // Whether the image is a texture on the GPU.
    private bool _onGpu;

    // The file of a decoded picture that has not been written. Left undrawn for a while, before its first drawing or
    // after its last, it lets go of its decoded pixels and keeps only these bytes, to decode them again when it is
    // drawn or read (see PackUndrawn and PackIdle): pictures that a room or a menu loads but does not show, or that a
    // room left behind still holds, take a fraction of their memory.
    private byte[]? _encoded;

    // The frame the picture was last drawn or read in, for PackIdle.
    private int _usedFrame;

    // Pictures on the GPU let go of elsewhere than on the thread that draws (by a collection, for one): the GPU's
    // objects may only be freed there, by ReleaseLetGo.
    private static ConcurrentQueue<SKImage> letGo = new();

    // Decoded pictures still to be drawn, with the frame they were decoded in, for PackUndrawn.
    private static ConcurrentQueue<Undrawn> undrawn = new();

    // Decoded pictures drawn from their files' pixels, for PackIdle, and the frame it last looked at them.
    private static ConcurrentQueue<WeakReference<Texture2D>> drawnFromFile = new();
    private static int idleLookedAt;

    // The frame of the last move to another room, and whether PackIdle has looked since the new room settled.
    private static int movedAt;
    private static bool lookedSinceMove = true;

    // The pixels let go of since the host was last told (see Screen.PicturesLetGo), in bytes, and how many it is told
    // of at once.
    private static long freedSinceTold;
    private const long FreedWorthTelling = 4L << 20;

    /// <summary>How many frames a decoded picture may wait for its first drawing before it lets go of its pixels:
    /// what a room or a menu shows at once is drawn long before.</summary>
    internal const int FramesToFirstDrawing = 120;

    /// <summary>How many frames a room that the game has moved to draws before the pictures that only the rooms behind
    /// drew let go of their pixels, without waiting out <see cref="FramesToFirstDrawing"/>: by then it has drawn
    /// everything that it shows at once.</summary>
    internal const int FramesToSettleInARoom = 30;

    // See DivisionTable; the same for every run.
    [ProcessWide]
    private static byte[]? unpremultiplied;

    ~Texture2D()
    {
        if (_onGpu && _image != null)
        {
            letGo.Enqueue(_image);
        }
    }

    /// <summary>Makes a texture of the given size, transparent black.</summary>
    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32, bool mipChain = false,
        bool linear = false)
    {
        CheckSize(width, height);
        _width = width;
        _height = height;
        _pixels = new byte[checked(width * height * 4)];
        Format = format;
        MipChain = mipChain;
        Linear = linear;
        if (!HasAlpha)
        {
            FillOpaqueBlack();
        }
    }

    /// <summary>The format asked for at creation; RGB24 keeps alpha at 1.</summary>
    public TextureFormat Format { get; }

    /// <summary>Whether mipmaps were asked for (stored only: drawing samples the full-size picture).</summary>
    public bool MipChain { get; }

    /// <summary>Whether the texture was asked to hold linear rather than sRGB colour (stored only).</summary>
    public bool Linear { get; }

    /// <summary>Always true: the pixels stay in memory.</summary>
    public bool IsReadable => true;

    private bool HasAlpha => Format != TextureFormat.RGB24;

    /// <inheritdoc/>
    protected override int PixelWidth => _width;

    /// <inheritdoc/>
    protected override int PixelHeight => _height;

    /// <summary>The most pixels a decoded picture may have: a screenshot of an 8K screen, forty times the widest
    /// room's picture. A side may be at most <see cref="MaxSide"/>.</summary>
    public const long MaxPixels = 1L << 25;

    /// <summary>The longest side a decoded picture may have.</summary>
    public const int MaxSide = 16384;

    /// <summary>Decodes a PNG or JPEG file's bytes into a new texture, or gives none when they are no picture.</summary>
    /// <exception cref="InvalidDataException">The picture says it is larger than <see cref="MaxPixels"/>; the message
    /// names it by <paramref name="name"/>.</exception>
    public static Texture2D? FromEncoded(byte[] data, string name = "")
    {
        var texture = new Texture2D(1, 1) { Name = name };
        return texture.LoadImage(data) ? texture : null;
    }

    /// <summary>Replaces size and pixels with a decoded PNG or JPEG; false (and nothing changed) when the bytes are
    /// not a picture that can be read.</summary>
    /// <exception cref="InvalidDataException">The picture's header gives a size larger than <see cref="MaxPixels"/>
    /// or <see cref="MaxSide"/>: it is refused before it is decoded, and nothing is changed.</exception>
    public bool LoadImage(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length == 0)
        {
            return false;
        }

        // A file cut short still decodes, with black for the rows it lacks: it is no picture that can be read.
        if (IsCutShort(data))
        {
            return false;
        }

        // The header alone says how much memory the pixels would take: a small file may claim gigabytes.
        byte[]? pixels = null;
        SKImage? image = null;
        int width, height;
        using (var stream = new SKMemoryStream(data))
        using (var codec = SKCodec.Create(stream))
        {
            if (codec == null)
            {
                return false;
            }

            width = codec.Info.Width;
            height = codec.Info.Height;
            if (width > MaxSide || height > MaxSide || (long)width * height > MaxPixels)
            {
                throw new InvalidDataException(
                    $"The picture {(string.IsNullOrEmpty(Name) ? "" : Name + " ")}is {width} × {height} pixels, more " +
                    $"than the {MaxSide} × {MaxSide} and {MaxPixels / 1_000_000} million pixels that the game reads.");
            }

            if (codec.EncodedOrigin == SKEncodedOrigin.TopLeft)
            {
                image = DecodeImage(codec, width, height);
                if (image == null)
                {
                    return false;
                }
            }
            else if (DecodeTurned(data) is { } turned)
            {
                // A photograph that says it was taken turned is shown upright, its sides exchanged as need be.
                (pixels, width, height) = turned;
            }
            else
            {
                return false;
            }
        }

        _width = width;
        _height = height;
        _pixels = pixels;
        _written = false;
        if (image != null)
        {
            Drop();
            _image = image;
        }

        _imageStale = image == null;
        _toGpu = image != null;
        // A copy, since the caller may use its array again.
        _encoded = image == null ? null : (byte[])data.Clone();
        if (image != null)
        {
            undrawn.Enqueue(new Undrawn(new WeakReference<Texture2D>(this), Time.FrameCount));
        }

        Touch();
        return true;
    }

    /// <summary>Decodes a picture stored upright into an image of its own.</summary>
    private static SKImage? DecodeImage(SKCodec codec, int width, int height)
    {
        // Decoded into memory that the picture's image alone holds, off the managed heap: drawn on a GPU, it goes as
        // soon as the picture is there, where a large array would wait for the next full collection.
        using SKData decoded = SKData.Create((long)width * height * 4);
        if (!Decode(codec, decoded, width, height))
        {
            return null;
        }

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, DrawnAlpha(decoded.Span));
        return SKImage.FromPixels(info, decoded, width * 4);
    }

    /// <summary>The decoded image of a picture that holds its pixels nowhere else, decoded again from its file if it
    /// let go of them (see <see cref="PackUndrawn"/>).</summary>
    private SKImage RawImage()
    {
        if (_image == null && _encoded != null)
        {
            using var stream = new SKMemoryStream(_encoded);
            using var codec = SKCodec.Create(stream);
            // The same bytes decoded once already: they decode the same again.
            _image = DecodeImage(codec!, _width, _height)!;
        }

        return _image!;
    }

    /// <summary>Whether the picture holds nothing but its file's bytes, having waited too long for its first drawing.
    /// </summary>
    internal bool KeepsOnlyItsFile => _encoded != null && _image == null && _pixels == null;

    /// <summary>Lets the decoded pixels go of the pictures that have waited <see cref="FramesToFirstDrawing"/>
    /// frames without being drawn or read, and of those decoded before <paramref name="decodedBefore"/> however long
    /// they have waited, keeping their files' bytes instead; called on the thread that draws.</summary>
    /// <returns>The bytes of the pixels let go of.</returns>
    private static long PackUndrawn(int decodedBefore = int.MinValue)
    {
        long packed = 0;
        while (undrawn.TryPeek(out Undrawn? waiting)
               && (waiting.Frame < decodedBefore || Time.FrameCount - waiting.Frame >= FramesToFirstDrawing))
        {
            undrawn.TryDequeue(out _);
            if (waiting.Texture.TryGetTarget(out Texture2D? texture) && texture._toGpu && texture._encoded != null
                && texture._image != null && texture._pixels == null)
            {
                packed += Bytes(texture._image);
                texture._image.Dispose();
                texture._image = null;
            }
        }

        return packed;
    }

    /// <summary>Lets the decoded pixels go of every picture decoded before this frame that is still waiting for its
    /// first drawing, as if it had waited <see cref="FramesToFirstDrawing"/> frames; called on the thread that draws
    /// as the game moves to another room, before that room's pictures are decoded. What the rooms and menus behind
    /// decoded and did not show, such as the inventory's items and the puzzles' pictures that the boot loads, would
    /// otherwise be held beside the new room's pictures while it is first drawn; the pictures that it does show are
    /// decoded again then. The pictures that the rooms behind drew go once the new room has settled (see
    /// <see cref="FramesToSettleInARoom"/>).</summary>
    internal static void LetUndrawnGo()
    {
        freedSinceTold += PackUndrawn(decodedBefore: Time.FrameCount);
        movedAt = Time.FrameCount;
        lookedSinceMove = false;
    }

    /// <summary>Lets the decoded pixels go of the pictures drawn from their files that have not been drawn or read for
    /// <see cref="FramesToFirstDrawing"/> frames, on the GPU or in memory, keeping their files' bytes instead, as
    /// a picture that waits for its first drawing does: what a room shows is drawn in every frame, and what a room
    /// left behind still holds (a character's sheet, a menu's pictures) is decoded again when it is shown again.
    /// After a move to another room, those not drawn since the move go as soon as the new room has settled: the rooms
    /// behind are not held beside the next one that the player moves to. Called on the thread that draws.</summary>
    /// <returns>The bytes of the pixels let go of.</returns>
    private static long PackIdle()
    {
        int frame = Time.FrameCount;
        bool settled = !lookedSinceMove && frame - movedAt >= FramesToSettleInARoom;
        if (!settled && (uint)(frame - idleLookedAt) < FramesToFirstDrawing / 4)
        {
            return 0;
        }

        idleLookedAt = frame;
        lookedSinceMove |= settled;
        long packed = 0;
        for (int left = drawnFromFile.Count; left > 0; left--)
        {
            if (!drawnFromFile.TryDequeue(out WeakReference<Texture2D>? entry))
            {
                break;
            }

            if (!entry.TryGetTarget(out Texture2D? texture) || texture._image == null || texture._toGpu
                || texture._imageStale || texture._encoded == null || texture._pixels != null)
            {
                // Gone, written or read, or let go of already: it comes back here if it is drawn from its file again.
                continue;
            }

            if (frame - texture._usedFrame < FramesToFirstDrawing && !(settled && texture._usedFrame <= movedAt))
            {
                drawnFromFile.Enqueue(entry);
                continue;
            }

            packed += Bytes(texture._image);
            texture.Drop();
            texture._toGpu = true;
        }

        return packed;
    }

    /// <summary>Encodes the pixels as PNG; the bytes are complete when the call returns.</summary>
    public byte[] EncodeToPng() => Encode(SKEncodedImageFormat.Png, 100);

    /// <summary>Encodes the pixels as JPEG at a quality from 1 to 100; the bytes are complete when the call
    /// returns.</summary>
    public byte[] EncodeToJpg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100));

    /// <summary>Takes the pixels as they are now and gives a step that encodes them as JPEG, as
    /// <see cref="EncodeToJpg"/> would have, whenever it is called and on any thread: the texture may change or be
    /// destroyed meanwhile.</summary>
    public Func<byte[]> EncodeToJpgLater(int quality = 75)
    {
        byte[] pixels;
        if (_pixels is { } held)
        {
            pixels = (byte[])held.Clone();
        }
        else
        {
            // Read back from the image that alone holds them, without keeping them here.
            pixels = new byte[checked(_width * _height * 4)];
            ReadImage(RawImage(), pixels, 0, 0);
        }

        int width = _width, height = _height, clamped = Math.Clamp(quality, 1, 100);
        string name = Name;
        return () =>
        {
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888,
                IsOpaque(pixels) ? SKAlphaType.Opaque : SKAlphaType.Unpremul);
            using SKImage image = SKImage.FromPixelCopy(info, pixels, width * 4);
            return Encode(image, SKEncodedImageFormat.Jpeg, clamped, name);
        };
    }

    /// <summary>The colour at a pixel; coordinates outside are clamped or wrapped by <see cref="Texture.WrapMode"/>.
    /// </summary>
    public Color GetPixel(int x, int y) => ToColor(ReadTexel(x, y));

    /// <summary>Writes a pixel; coordinates outside the texture are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)_width || (uint)y >= (uint)_height)
        {
            return;
        }

        WriteTexel(x, y, ToColor32(color));
        Touch();
    }

    /// <summary>The colour at texture coordinates (0..1 from the bottom left), blended from the four nearest pixels.
    /// </summary>
    public Color GetPixelBilinear(float u, float v)
    {
        // Pixel centres lie at half-pixel positions.
        float fx = (u * _width) - 0.5f;
        float fy = (v * _height) - 0.5f;
        int x0 = (int)MathF.Floor(fx);
        int y0 = (int)MathF.Floor(fy);
        float tx = fx - x0;
        float ty = fy - y0;
        Color c00 = GetPixel(x0, y0);
        Color c10 = GetPixel(x0 + 1, y0);
        Color c01 = GetPixel(x0, y0 + 1);
        Color c11 = GetPixel(x0 + 1, y0 + 1);
        return Mix(Mix(c00, c10, tx), Mix(c01, c11, tx), ty);
    }

    /// <summary>All pixels, row by row from the bottom.</summary>
    public Color[] GetPixels() => GetPixels(0, 0, _width, _height);

    /// <summary>A block of pixels, row by row from its bottom.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        var result = new Color[blockWidth * blockHeight];
        for (int row = 0; row < blockHeight; row++)
        {
            for (int column = 0; column < blockWidth; column++)
            {
                result[(row * blockWidth) + column] = ToColor(ReadTexel(x + column, y + row));
            }
        }

        return result;
    }

    /// <summary>All pixels as bytes, row by row from the bottom.</summary>
    public Color32[] GetPixels32()
    {
        var result = new Color32[_width * _height];
        for (int y = 0; y < _height; y++)
        {
            for (int x = 0; x < _width; x++)
            {
                result[(y * _width) + x] = ReadTexel(x, y);
            }
        }

        return result;
    }

    /// <summary>Writes all pixels, row by row from the bottom.</summary>
    public void SetPixels(Color[] colors) => SetPixels(0, 0, _width, _height, colors);

    /// <summary>Writes a block of pixels, row by row from its bottom.</summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        CheckBlock(x, y, blockWidth, blockHeight);
        if (colors.Length < blockWidth * blockHeight)
        {
            throw new ArgumentException(
                $"A block of {blockWidth} × {blockHeight} needs {blockWidth * blockHeight} colours, not {colors.Length}.",
                nameof(colors));
        }

        for (int row = 0; row < blockHeight; row++)
        {
            for (int column = 0; column < blockWidth; column++)
            {
                WriteTexel(x + column, y + row, ToColor32(colors[(row * blockWidth) + column]));
            }
        }

        Touch();
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color color)
    {
        Color32 c = ToColor32(color);
        byte[] pixels = Written();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = c.R;
            pixels[i + 1] = c.G;
            pixels[i + 2] = c.B;
            pixels[i + 3] = c.A;
        }

        Touch();
    }

    /// <summary>Sends the written pixels to the picture that is drawn.</summary>
    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false)
    {
        _ = updateMipmaps;
        _ = makeNoLongerReadable;
        _imageStale = true;
        Version++;
    }

    /// <summary>Copies a block of the active render texture (or of the screen when none is active) into this
    /// texture; the block's origin is its bottom left.</summary>
    public void ReadPixels(Rect source, int destX, int destY)
    {
        SKImage? image = RenderTexture.Active != null ? RenderTexture.Active.GetImage() : Screen.Snapshot();
        if (image == null)
        {
            return;
        }

        CopyFrom(image, source, destX, destY);
    }

    /// <summary>Copies a block of a render texture into this texture; the block's origin is its bottom left.</summary>
    public void ReadPixels(RenderTexture source, Rect block, int destX, int destY)
    {
        ArgumentNullException.ThrowIfNull(source);
        SKImage? image = source.GetImage();
        if (image != null)
        {
            CopyFrom(image, block, destX, destY);
        }
    }

    /// <inheritdoc/>
    internal override SKImage? GetImage()
    {
        // A picture that let go of its pixels while it waited for its first drawing decodes them again.
        if (!_imageStale && _toGpu)
        {
            RawImage();
        }

        if (_imageStale || _image == null)
        {
            // Read before the old image goes, which may hold the only copy.
            byte[] pixels = Pixels;
            Drop();
            var info = new SKImageInfo(_width, _height, SKColorType.Rgba8888, DrawnAlpha(pixels));
            _image = (_written ? null : OnGpu(info, pixels)) ?? SKImage.FromPixelCopy(info, pixels, _width * 4);
            _onGpu = _image.IsTextureBacked;
            _imageStale = false;
            _toGpu = false;
            _encoded = null;
            if (!_written)
            {
                _pixels = null;
            }
        }
        else if (_toGpu)
        {
            // The file's bytes stay, should the picture go undrawn for long (see PackIdle).
            _toGpu = false;
            if (OnGpu(_image) is { } texture)
            {
                _image.Dispose();
                _image = texture;
                _onGpu = true;
            }

            drawnFromFile.Enqueue(new WeakReference<Texture2D>(this));
        }

        _usedFrame = Time.FrameCount;
        return _image;
    }

    /// <summary>A picture that is only drawn, made straight on the GPU when drawing goes there: its pixels are then
    /// held by the GPU alone, not also in a copy for Skia to upload from. None without a GPU.</summary>
    private static SKImage? OnGpu(SKImageInfo info, byte[] pixels)
    {
        if (Screen.GpuContext is not { } gpu)
        {
            return null;
        }

        // The pixels are uploaded before the call returns, so they need only stay put until then.
        GCHandle handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using SKImage? borrowed = SKImage.FromPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
            return Kept(borrowed?.ToTextureImage(gpu));
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>A decoded picture's image in memory, made on the GPU when drawing goes there; none without a GPU.
    /// One decoded before there was a GPU to draw on, and marked opaque then, goes there marked as the others (see
    /// <see cref="DrawnAlpha"/>).</summary>
    private static SKImage? OnGpu(SKImage image)
    {
        if (Screen.GpuContext is not { } gpu)
        {
            return null;
        }

        if (image.AlphaType == SKAlphaType.Opaque && image.PeekPixels() is { } pixels)
        {
            // The image's own pixels, only looked at until they are uploaded, before the call returns.
            using (pixels)
            {
                using SKImage? marked = SKImage.FromPixels(pixels.Info.WithAlphaType(SKAlphaType.Unpremul),
                    pixels.GetPixels(), pixels.RowBytes);
                if (marked != null)
                {
                    return Kept(marked.ToTextureImage(gpu));
                }
            }
        }

        return Kept(image.ToTextureImage(gpu));
    }

    /// <summary>A picture on the GPU, kept from the collector's own finalizer, which would free it on its thread; a
    /// texture let go of goes to <see cref="ReleaseLetGo"/> instead.</summary>
    private static SKImage? Kept(SKImage? texture)
    {
        if (texture != null)
        {
            GC.SuppressFinalize(texture);
        }

        return texture;
    }

    /// <summary>Frees the pictures on the GPU that were let go of since the last call; called on the thread that
    /// draws, with its context current. The GPU's memory that nothing uses then goes with them: the drawing library
    /// would otherwise keep their textures for reuse, each room's on top of the last.</summary>
    internal static void ReleaseLetGo()
    {
        freedSinceTold += PackUndrawn() + PackIdle();
        bool released = false;
        while (letGo.TryDequeue(out SKImage? image))
        {
            freedSinceTold += Bytes(image);
            image.Dispose();
            released = true;
        }

        if (released)
        {
            Screen.GpuContext?.PurgeUnlockedResources(scratchResourcesOnly: true);
        }

        // Told once a room's worth has gone, not for each picture that a script writes again.
        if (freedSinceTold >= FreedWorthTelling)
        {
            freedSinceTold = 0;
            Screen.PicturesLetGo?.Invoke();
        }
    }

    private static long Bytes(SKImage image) => (long)image.Width * image.Height * 4;

    /// <summary>Lets the image go: at once in memory, by <see cref="ReleaseLetGo"/> on the GPU, since this may run on
    /// any thread.</summary>
    private void Drop()
    {
        if (_onGpu && _image != null)
        {
            letGo.Enqueue(_image);
        }
        else
        {
            _image?.Dispose();
        }

        _image = null;
        _onGpu = false;
    }

    /// <summary>Copies another picture's pixels into a block (top-down source rows, bottom-left block origin).
    /// </summary>
    internal void CopyFrom(SKImage image, Rect source, int destX, int destY)
    {
        int sx = (int)MathF.Round(source.X);
        int sy = (int)MathF.Round(source.Y);
        int sw = (int)MathF.Round(source.Width);
        int sh = (int)MathF.Round(source.Height);

        // Limit the block to what both pictures hold.
        if (sx < 0)
        {
            destX -= sx;
            sw += sx;
            sx = 0;
        }

        if (sy < 0)
        {
            destY -= sy;
            sh += sy;
            sy = 0;
        }

        sw = Math.Min(sw, Math.Min(image.Width - sx, _width - destX));
        sh = Math.Min(sh, Math.Min(image.Height - sy, _height - destY));
        if (sw <= 0 || sh <= 0 || destX < 0 || destY < 0)
        {
            return;
        }

        var block = new byte[sw * sh * 4];

        // Bottom-left block origin to Skia's top-left rows.
        if (!ReadImage(image, block, sx, image.Height - sy - sh, sw, sh))
        {
            return;
        }

        int topRow = _height - destY - sh;
        byte[] pixels = Written();
        for (int row = 0; row < sh; row++)
        {
            Buffer.BlockCopy(block, row * sw * 4, pixels, (((topRow + row) * _width) + destX) * 4, sw * 4);
        }

        if (!HasAlpha)
        {
            for (int i = 3; i < pixels.Length; i += 4)
            {
                pixels[i] = 255;
            }
        }

        Touch();
    }

    /// <inheritdoc/>
    protected override void Resize(int width, int height)
    {
        CheckSize(width, height);
        _width = width;
        _height = height;
        _pixels = new byte[checked(width * height * 4)];
        _written = true;
        if (!HasAlpha)
        {
            FillOpaqueBlack();
        }

        _imageStale = true;
        Touch();
    }

    /// <summary>
    /// Whether an encoded PNG or JPEG lacks its end: a PNG's closing chunk, or a JPEG's end-of-image marker near the end
    /// (some writers put a few bytes after it). Other formats say nothing of the sort and count as whole.
    /// </summary>
    public static bool IsCutShort(ReadOnlySpan<byte> data) => !EndsWhole(data);

    private static bool EndsWhole(ReadOnlySpan<byte> data)
    {
        ReadOnlySpan<byte> pngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G'];
        ReadOnlySpan<byte> pngEnd = [(byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];
        if (data.StartsWith(pngSignature))
        {
            return data.EndsWith(pngEnd);
        }

        if (data.Length >= 2 && data[0] == 0xFF && data[1] == 0xD8)
        {
            ReadOnlySpan<byte> tail = data[Math.Max(2, data.Length - 64)..];
            return tail.IndexOf([(byte)0xFF, (byte)0xD9]) >= 0;
        }

        return true;
    }

    /// <summary>
    /// Decodes straight into the RGBA bytes, in one pass. The colours come out as a decoded image has always
    /// given them: premultiplied by alpha as decoded, then divided again, so that a fully transparent pixel reads
    /// as transparent black and a partly transparent one rounds as it always has. Only pictures with partly
    /// transparent pixels need that second step, and they alone take it.
    /// </summary>
    private static bool Decode(SKCodec codec, SKData pixels, int width, int height)
    {
        SKAlphaType alpha = codec.Info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var decoded = new SKImageInfo(width, height, SKColorType.Rgba8888, alpha);
        SKCodecResult result = codec.GetPixels(decoded, pixels.Data);
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput or SKCodecResult.ErrorInInput))
        {
            return false;
        }

        if (alpha == SKAlphaType.Opaque)
        {
            return true;
        }

        // A pixel either fully transparent or fully opaque is the same either way, so most of the art needs nothing.
        byte[] divide = unpremultiplied ??= DivisionTable();
        Span<byte> into = pixels.Span;
        for (int i = 0; i < into.Length; i += 4)
        {
            int a = into[i + 3];
            if (a is not (0 or 255))
            {
                int row = a << 8;
                into[i] = divide[row + into[i]];
                into[i + 1] = divide[row + into[i + 1]];
                into[i + 2] = divide[row + into[i + 2]];
            }
        }

        return true;
    }

    /// <summary>
    /// What the drawing library gives when it divides a premultiplied channel by its alpha, for every alpha (rows)
    /// and channel value (columns): asked of the library itself once, so that its rounding is kept exactly.
    /// </summary>
    private static byte[] DivisionTable()
    {
        var premultiplied = new byte[256 * 256 * 4];
        for (int a = 0; a < 256; a++)
        {
            for (int v = 0; v < 256; v++)
            {
                int at = ((a << 8) + v) * 4;
                byte channel = (byte)Math.Min(v, a);
                premultiplied[at] = channel;
                premultiplied[at + 1] = channel;
                premultiplied[at + 2] = channel;
                premultiplied[at + 3] = (byte)a;
            }
        }

        var divided = new byte[premultiplied.Length];
        GCHandle from = GCHandle.Alloc(premultiplied, GCHandleType.Pinned);
        GCHandle to = GCHandle.Alloc(divided, GCHandleType.Pinned);
        try
        {
            var info = new SKImageInfo(256, 256, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var source = new SKPixmap(info, from.AddrOfPinnedObject(), 256 * 4);
            source.ReadPixels(Unpremultiplied(256, 256), to.AddrOfPinnedObject(), 256 * 4);
        }
        finally
        {
            from.Free();
            to.Free();
        }

        var table = new byte[256 * 256];
        for (int i = 0; i < table.Length; i++)
        {
            table[i] = divided[i * 4];
        }

        return table;
    }

    private static (byte[] Pixels, int Width, int Height)? DecodeTurned(byte[] data)
    {
        using var image = SKImage.FromEncodedData(data);
        if (image == null)
        {
            return null;
        }

        var pixels = new byte[checked(image.Width * image.Height * 4)];
        return ReadImage(image, pixels, 0, 0) ? (pixels, image.Width, image.Height) : null;
    }

    private static bool ReadImage(SKImage image, byte[] into, int srcX, int srcY, int width = -1, int height = -1)
    {
        BeforeReadingBack(image);
        width = width < 0 ? image.Width : width;
        height = height < 0 ? image.Height : height;
        GCHandle handle = GCHandle.Alloc(into, GCHandleType.Pinned);
        try
        {
            return image.ReadPixels(Unpremultiplied(width, height), handle.AddrOfPinnedObject(), width * 4,
                srcX, srcY);
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>Reading a GPU picture's pixels sends everything drawn so far to the GPU first, the window's drawing
    /// too, which the host may have to hold until its last frame is shown.</summary>
    private static void BeforeReadingBack(SKImage image)
    {
        if (image.IsTextureBacked)
        {
            RenderingSystem.Current?.BeforeSendingGpuWork();
        }
    }

    /// <summary>How a picture's pixels are marked for drawing. Drawn on the processor, a picture without a single
    /// see-through pixel says so, so that it covers without blending. On a GPU every picture is marked as having
    /// colours not multiplied by their alpha, opaque ones too: they come out the same either way, each colour taken
    /// times an alpha of exactly one, while each way of marking them has the GPU's driver build and keep programs
    /// of its own for the same drawing.</summary>
    private static SKAlphaType DrawnAlpha(ReadOnlySpan<byte> pixels) =>
        Screen.GpuContext == null && IsOpaque(pixels) ? SKAlphaType.Opaque : SKAlphaType.Unpremul;

    private static bool IsOpaque(ReadOnlySpan<byte> pixels)
    {
        ReadOnlySpan<uint> colors = MemoryMarshal.Cast<byte, uint>(pixels);
        uint alpha = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;
        foreach (uint color in colors)
        {
            if ((color & alpha) != alpha)
            {
                return false;
            }
        }

        return true;
    }

    private static SKImageInfo Unpremultiplied(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    private static Color ToColor(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);

    private static Color32 ToColor32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private void CheckBlock(int x, int y, int blockWidth, int blockHeight)
    {
        if (x < 0 || y < 0 || blockWidth < 0 || blockHeight < 0 || x + blockWidth > _width ||
            y + blockHeight > _height)
        {
            throw new ArgumentOutOfRangeException(nameof(x),
                $"The block ({x}, {y}, {blockWidth} × {blockHeight}) lies outside the {_width} × {_height} texture.");
        }
    }

    private Color32 ReadTexel(int x, int y)
    {
        x = WrapCoordinate(x, _width);
        y = WrapCoordinate(y, _height);
        int i = ((((_height - 1 - y) * _width) + x) * 4);
        byte[] pixels = Pixels;
        return new Color32(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    private void WriteTexel(int x, int y, Color32 c)
    {
        int i = ((((_height - 1 - y) * _width) + x) * 4);
        byte[] pixels = Written();
        pixels[i] = c.R;
        pixels[i + 1] = c.G;
        pixels[i + 2] = c.B;
        pixels[i + 3] = HasAlpha ? c.A : (byte)255;
    }

    private int WrapCoordinate(int value, int size)
    {
        switch (WrapMode)
        {
            case TextureWrapMode.Repeat:
                return ((value % size) + size) % size;
            case TextureWrapMode.Mirror:
                int period = size * 2;
                int m = ((value % period) + period) % period;
                return m < size ? m : period - 1 - m;
            default:
                return Math.Clamp(value, 0, size - 1);
        }
    }

    private void FillOpaqueBlack()
    {
        byte[] pixels = Written();
        for (int i = 3; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
        }
    }

    /// <summary>The pixels, read back from the image when only it holds them.</summary>
    private byte[] Pixels
    {
        get
        {
            if (_pixels is null)
            {
                var pixels = new byte[checked(_width * _height * 4)];
                ReadImage(RawImage(), pixels, 0, 0);
                _pixels = pixels;

                // A decoded picture read before it is ever drawn keeps its pixels here alone, as a written one does:
                // its image, handed to nobody yet, is made again when it is drawn.
                if (_toGpu)
                {
                    _image!.Dispose();
                    _image = null;
                    _imageStale = true;
                    _toGpu = false;
                    _encoded = null;
                }
            }

            return _pixels;
        }
    }

    /// <summary>The pixels, about to be written: from now on they are kept here too.</summary>
    private byte[] Written()
    {
        _written = true;
        return Pixels;
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality) => Encode(GetImage()!, format, quality, Name);

    private static byte[] Encode(SKImage image, SKEncodedImageFormat format, int quality, string name)
    {
        BeforeReadingBack(image);
        using SKData? data = image.Encode(format, quality);
        if (data == null)
        {
            throw new InvalidOperationException($"The texture '{name}' could not be encoded as {format}.");
        }

        return data.ToArray();
    }

    private void Touch() => Version++;

    /// <summary>A decoded picture still to be drawn, and the frame it was decoded in.</summary>
    private sealed record Undrawn(WeakReference<Texture2D> Texture, int Frame);
}
