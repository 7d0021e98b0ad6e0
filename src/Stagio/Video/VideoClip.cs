using SkiaSharp;

namespace Stagio;

/// <summary>
/// A short film from content: an animated GIF or WebP, kept encoded until a <see cref="VideoPlayer"/> prepares it.
/// </summary>
public sealed class VideoClip : Asset
{
    internal VideoClip(byte[] data) => Data = data;

    public VideoClip()
        : this([])
    {
    }

    internal byte[] Data { get; }

    public static VideoClip FromEncoded(byte[] data, string name = "") => new(data) { Name = name };

    /// <summary>Decodes every frame with its start time; none when the bytes are not an animation Skia reads.
    /// </summary>
    internal DecodedVideo? Decode()
    {
        if (Data.Length == 0)
        {
            return null;
        }

        using var codec = SKCodec.Create(new SKMemoryStream(Data));
        if (codec is null)
        {
            return null;
        }

        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        SKCodecFrameInfo[] frameInfo = codec.FrameInfo;
        int count = Math.Max(1, frameInfo.Length);
        var frames = new SKImage[count];
        var bitmaps = new SKBitmap[count];
        var starts = new double[count + 1];
        try
        {
            for (int i = 0; i < count; i++)
            {
                int required = frameInfo.Length > i ? frameInfo[i].RequiredFrame : -1;
                var bitmap = new SKBitmap(info);
                if (required >= 0)
                {
                    bitmaps[required].CopyTo(bitmap);
                }
                else
                {
                    bitmap.Erase(SKColors.Transparent);
                }

                var options = new SKCodecOptions(i, required);
                SKCodecResult result = codec.GetPixels(info, bitmap.GetPixels(), options);
                if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                {
                    bitmap.Dispose();
                    return null;
                }

                bitmaps[i] = bitmap;
                frames[i] = SKImage.FromBitmap(bitmap);

                // A frame without a duration lasts a tenth of a second, as browsers show it.
                int ms = frameInfo.Length > i ? frameInfo[i].Duration : 0;
                starts[i + 1] = starts[i] + ((ms > 0 ? ms : 100) / 1000.0);
            }
        }
        finally
        {
            foreach (SKBitmap? b in bitmaps)
            {
                b?.Dispose();
            }
        }

        return new DecodedVideo(info.Width, info.Height, frames, starts);
    }

    /// <summary>Registers the importer of animated pictures as films.</summary>
    [BeforeFirstScene(Order = -190)]
    private static void Install()
    {
        ResourceImporters.Register(".gif", Import, typeof(VideoClip));
        ResourceImporters.Register(".webp", Import, typeof(VideoClip));
    }

    private static IReadOnlyList<StagioObject> Import(ResourceSource source) =>
        [new VideoClip(source.Bytes) { Name = source.Name }];
}
