namespace Stagio;

/// <summary>Gives the audio source on the same object the echo of a room, chosen by preset.</summary>
public sealed class AudioReverbFilter : Component
{
    private ReverbProcessor? processor;

    // An auto-property (with "field") so that copies of a template keep it.
    /// <summary>The room imitated; <see cref="ReverbPreset.Off"/> lets the sound through untouched.</summary>
    public ReverbPreset ReverbPreset
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }
            field = value;
            if (processor != null)
            {
                processor.Settings = ReverbSettings.For(value);
            }
        }
    } = ReverbPreset.Generic;

    internal void Process(Span<float> stereo)
    {
        if (ReverbPreset == ReverbPreset.Off)
        {
            return;
        }
        processor ??= new ReverbProcessor(AudioOutput.SampleRate) { Settings = ReverbSettings.For(ReverbPreset) };
        processor.Process(stereo);
    }

    protected internal override void WhenDisabled() => processor?.Clear();
}
