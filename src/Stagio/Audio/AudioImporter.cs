namespace Stagio;

/// <summary>Turns the WAV and Ogg Vorbis files of the content folder into clips.</summary>
internal static class AudioImporter
{
    // Enough for the chunks that come before the samples in any file the game's tools write.
    private const int HeadBytes = 4096;

    [BeforeFirstScene]
    private static void RegisterImporters()
    {
        ResourceImporters.Register(".wav", Import, typeof(AudioClip));
        ResourceImporters.Register(".ogg", Import, typeof(AudioClip));
    }

    /// <summary>A damaged file is a content error (the loader logs it), and the path gives no clip.</summary>
    private static IReadOnlyList<StagioObject> Import(ResourceSource source)
    {
        try
        {
            // A 16-bit WAV file is read as it plays; anything else is decoded whole.
            if (source.FullPath is { } path
                && AudioClip.Streamed(source.Name, path, source.Head(HeadBytes), source.Length) is { } streamed)
            {
                return [streamed];
            }
            return [AudioClip.Create(source.Name, AudioClip.DecodePcm16(source.Bytes))];
        }
        catch (AudioDecodeException e)
        {
            throw source.Error($"is not a sound that can be played: {e.Message}.", e);
        }
    }
}
