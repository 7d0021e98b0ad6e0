namespace Stagio.Tests.Video;

/// <summary>Writes small animated GIFs for the video tests: each frame one flat colour, 4 × 4 pixels.</summary>
internal static class TinyGif
{
    /// <summary>A looping GIF whose frames are the given colours (of red, green, blue, white), each shown for
    /// <paramref name="centiseconds"/>.</summary>
    public static byte[] Frames(int centiseconds, params int[] colourIndices)
    {
        var gif = new List<byte>();
        gif.AddRange("GIF89a"u8.ToArray());
        gif.AddRange([4, 0, 4, 0, 0xF1, 0, 0]); // 4 × 4, global table of 4 colours
        gif.AddRange([255, 0, 0, 0, 255, 0, 0, 0, 255, 255, 255, 255]);
        gif.AddRange([0x21, 0xFF, 11, .. "NETSCAPE2.0"u8.ToArray(), 3, 1, 0, 0, 0]);
        foreach (int colour in colourIndices)
        {
            gif.AddRange([0x21, 0xF9, 4, 0, (byte)centiseconds, 0, 0, 0]);
            gif.AddRange([0x2C, 0, 0, 0, 0, 4, 0, 4, 0, 0]);
            gif.Add(2); // the smallest LZW code size
            byte[] data = Lzw(colour, 16);
            gif.Add((byte)data.Length);
            gif.AddRange(data);
            gif.Add(0);
        }

        gif.Add(0x3B);
        return [.. gif];
    }

    /// <summary>Codes of 3 bits, with a clear code after every two pixels so that the width never grows.</summary>
    private static byte[] Lzw(int colour, int pixels)
    {
        var codes = new List<int>();
        for (int i = 0; i < pixels; i++)
        {
            if (i % 2 == 0)
            {
                codes.Add(4);
            }

            codes.Add(colour);
        }

        codes.Add(5);
        var bytes = new List<byte>();
        int buffer = 0;
        int bits = 0;
        foreach (int code in codes)
        {
            buffer |= code << bits;
            bits += 3;
            while (bits >= 8)
            {
                bytes.Add((byte)(buffer & 0xFF));
                buffer >>= 8;
                bits -= 8;
            }
        }

        if (bits > 0)
        {
            bytes.Add((byte)buffer);
        }

        return [.. bytes];
    }
}
