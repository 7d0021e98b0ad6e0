namespace Stagio;

/// <summary>Turns the WAV and Ogg Vorbis files of the content folder into clips.</summary>
internal static class AudioImporter
{
    [BeforeFirstScene]
    private static void RegisterImporters()
    {
        ResourceImporters.Register(".wav", Import);
        ResourceImporters.Register(".ogg", Import);
    }

    /// <summary>A damaged file is a content error (the loader logs it), and the path gives no clip.</summary>
    private static IReadOnlyList<StagioObject> Import(ResourceSource source)
    {
        try
        {
            return [AudioClip.Create(source.Name, AudioClip.DecodePcm16(source.Bytes))];
        }
        catch (AudioDecodeException e)
        {
            throw source.Error($"is not a sound that can be played: {e.Message}.", e);
        }
    }
}
