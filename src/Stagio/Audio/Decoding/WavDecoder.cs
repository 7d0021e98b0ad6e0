using System.Buffers.Binary;

namespace Stagio;

/// <summary>Reads RIFF WAVE files: integer PCM of 8, 16, 24 and 32 bits and IEEE floats of 32 and 64 bits.</summary>
internal static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static bool Recognises(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && data[..4].SequenceEqual("RIFF"u8) && data.Slice(8, 4).SequenceEqual("WAVE"u8);

    /// <summary>Reads the samples as floats, at the file's own precision.</summary>
    public static DecodedAudio Decode(ReadOnlySpan<byte> data)
    {
        var (body, size, format) = Locate(data);
        return Convert(data.Slice(body, size), format);
    }

    /// <summary>Reads the samples as 16-bit PCM: 8- and 16-bit files exactly, finer ones rounded.</summary>
    public static DecodedPcm DecodePcm16(ReadOnlySpan<byte> data)
    {
        var (body, size, format) = Locate(data);
        var bytes = data.Slice(body, size);
        var width = format.Bits / 8;
        var samples = new short[bytes.Length / width / format.Channels * format.Channels];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = bytes.Slice(i * width, width);
            samples[i] = (format.Tag, format.Bits) switch
            {
                (FormatPcm, 8) => (short)((s[0] - 128) << 8),
                (FormatPcm, 16) => BinaryPrimitives.ReadInt16LittleEndian(s),
                _ => Pcm16.From(Sample(s, format)),
            };
        }
        return new DecodedPcm(samples, format.Channels, format.Frequency);
    }

    /// <summary>
    /// Where a 16-bit PCM file keeps its samples, read from its first bytes (<paramref name="head"/>) and its length;
    /// none for a file in another format, a damaged one, or one whose samples do not start within those bytes.
    /// </summary>
    public static (long Offset, long Bytes, int Channels, int Frequency)? Pcm16Layout(ReadOnlySpan<byte> head,
        long length)
    {
        try
        {
            var (body, size, format) = Locate(head, length);
            return format is { Tag: FormatPcm, Bits: 16 } ? (body, size, format.Channels, format.Frequency) : null;
        }
        catch (AudioDecodeException)
        {
            return null;
        }
    }

    /// <summary>Finds the data chunk and the format that it is in.</summary>
    private static (int Body, int Size, Format Format) Locate(ReadOnlySpan<byte> data)
    {
        var (body, size, format) = Locate(data, data.Length);
        return (body, (int)size, format);
    }

    /// <summary>
    /// Finds the data chunk and its format in a file of <paramref name="length"/> bytes, of which
    /// <paramref name="data"/> holds the first: the chunks before the samples must lie within them.
    /// </summary>
    private static (int Body, long Size, Format Format) Locate(ReadOnlySpan<byte> data, long length)
    {
        if (!Recognises(data))
        {
            throw new AudioDecodeException("not a RIFF WAVE file");
        }

        Format? format = null;
        var offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = data.Slice(offset, 4);
            var declared = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(offset + 4, 4));
            var body = offset + 8;
            var remaining = length - body;

            if (id.SequenceEqual("data"u8))
            {
                if (format is null)
                {
                    throw new AudioDecodeException("the data chunk comes before the fmt chunk");
                }
                // Writers that stream without seeking back leave the size as 0 or all ones: the data runs to the end.
                var size = declared is 0 or uint.MaxValue ? remaining : (long)declared;
                if (size > remaining)
                {
                    throw new AudioDecodeException($"the data chunk declares {size} bytes but only {remaining} follow");
                }
                return (body, size, format.Value);
            }

            if (declared > remaining)
            {
                throw new AudioDecodeException($"chunk '{ChunkName(id)}' runs past the end of the file");
            }
            // Chunks are padded to an even length.
            var next = body + (long)declared + (declared & 1);
            if (next > data.Length && data.Length < length)
            {
                throw new AudioDecodeException("the samples start past the bytes read");
            }
            if (id.SequenceEqual("fmt "u8))
            {
                format = ReadFormat(data.Slice(body, (int)declared));
            }
            offset = (int)Math.Min(next, data.Length);
        }
        throw new AudioDecodeException(format is null ? "no fmt chunk" : "no data chunk");
    }

    private readonly record struct Format(ushort Tag, int Channels, int Frequency, int Bits);

    private static Format ReadFormat(ReadOnlySpan<byte> fmt)
    {
        if (fmt.Length < 16)
        {
            throw new AudioDecodeException("the fmt chunk is too short");
        }
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var frequency = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        if (tag == FormatExtensible)
        {
            if (fmt.Length < 26)
            {
                throw new AudioDecodeException("the extensible fmt chunk is too short");
            }
            // The sub-format GUID starts with the plain format tag.
            tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        }

        var known = tag switch
        {
            FormatPcm => bits is 8 or 16 or 24 or 32,
            FormatFloat => bits is 32 or 64,
            _ => false,
        };
        if (!known)
        {
            throw new AudioDecodeException($"unsupported sample format (tag {tag}, {bits} bits)");
        }
        if (channels is < 1 or > 8)
        {
            throw new AudioDecodeException($"unsupported channel count {channels}");
        }
        if (frequency is < 1000 or > 384000)
        {
            throw new AudioDecodeException($"unsupported sample rate {frequency}");
        }
        if (blockAlign != channels * bits / 8)
        {
            throw new AudioDecodeException(
                $"block align {blockAlign} does not match {channels} channels of {bits} bits");
        }
        return new Format(tag, channels, frequency, bits);
    }

    private static DecodedAudio Convert(ReadOnlySpan<byte> bytes, Format format)
    {
        var width = format.Bits / 8;
        var frames = bytes.Length / (width * format.Channels);
        var samples = new float[frames * format.Channels];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Sample(bytes.Slice(i * width, width), format);
        }
        return new DecodedAudio(samples, format.Channels, format.Frequency);
    }

    /// <summary>One sample in [-1, 1]; a NaN is silence.</summary>
    private static float Sample(ReadOnlySpan<byte> s, Format format)
    {
        var value = (format.Tag, format.Bits) switch
        {
            (FormatPcm, 8) => (s[0] - 128) / 128f,
            (FormatPcm, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
            (FormatPcm, 24) => ((s[2] << 24) | (s[1] << 16) | (s[0] << 8)) / 2147483648f,
            (FormatPcm, 32) => (float)(BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648.0),
            (FormatFloat, 32) => BinaryPrimitives.ReadSingleLittleEndian(s),
            _ => (float)BinaryPrimitives.ReadDoubleLittleEndian(s),
        };
        return float.IsNaN(value) ? 0 : value;
    }

    private static string ChunkName(ReadOnlySpan<byte> id)
    {
        Span<char> name = stackalloc char[4];
        for (var i = 0; i < 4; i++)
        {
            name[i] = id[i] is >= 32 and < 127 ? (char)id[i] : '?';
        }
        return new string(name);
    }
}
