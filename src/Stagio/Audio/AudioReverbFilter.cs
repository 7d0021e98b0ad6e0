namespace Stagio;

/// <summary>Gives the audio source on the same object the echo of a room, chosen by preset.</summary>
public sealed class AudioReverbFilter : Component
{
    private ReverbPreset preset = ReverbPreset.Generic;
    private ReverbProcessor? processor;

    /// <summary>The room imitated; <see cref="ReverbPreset.Off"/> lets the sound through untouched.</summary>
    public ReverbPreset ReverbPreset
    {
        get => preset;
        set
        {
            if (preset == value)
                return;
            preset = value;
            if (processor != null)
                processor.Settings = ReverbSettings.For(value);
        }
    }

    internal void Process(Span<float> stereo)
    {
        if (preset == ReverbPreset.Off)
            return;
        processor ??= new ReverbProcessor(AudioOutput.SampleRate) { Settings = ReverbSettings.For(preset) };
        processor.Process(stereo);
    }

    protected internal override void WhenDisabled() => processor?.Clear();
}
