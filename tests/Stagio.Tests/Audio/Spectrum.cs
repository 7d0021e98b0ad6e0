/*
 * Measures test sounds by frequency: Magnitudes turns samples into band strengths through Fft, and
 * the other methods convert between band numbers and hertz.
 */
namespace Stagio.Tests.Audio;

/// <summary>Finds the strong frequencies in a stretch of samples.</summary>
internal static class Spectrum
{
    public static float[] Magnitudes(ReadOnlySpan<float> samples)
    {
        // Largest power of two that fits; later samples are ignored, so 9600 samples give a size
        // of 8192.
        var size = 1;
        while (size * 2 <= samples.Length)
        {
            size *= 2;
        }
        var re = new float[size];
        var im = new float[size];
        for (var i = 0; i < size; i++)
        {
            re[i] = samples[i] * Fft.Window(FftWindow.Hanning, i, size);
        }
        Fft.Transform(re, im);
        // For real input the upper half mirrors the lower, so half the bands are enough.
        var magnitudes = new float[size / 2];
        for (var k = 0; k < magnitudes.Length; k++)
        {
            magnitudes[k] = MathF.Sqrt(re[k] * re[k] + im[k] * im[k]);
        }
        return magnitudes;
    }

    public static double PeakHertz(ReadOnlySpan<float> samples, int rate)
    {
        var magnitudes = Magnitudes(samples);
        // Band 0 is the constant level, not a tone, and is left out.
        var best = 1;
        for (var k = 1; k < magnitudes.Length; k++)
        {
            if (magnitudes[k] > magnitudes[best])
            {
                best = k;
            }
        }
        return best * (double)rate / (magnitudes.Length * 2);
    }

    /// <summary>The strength at a frequency relative to the strongest band (0 to 1).</summary>
    public static double Share(ReadOnlySpan<float> samples, int rate, double hertz)
    {
        var magnitudes = Magnitudes(samples);
        // 600 Hz at rate 48000 with 4096 bands is 102.4, so band 102. Its neighbours count too,
        // since a tone may fall between bands; the band must therefore not be the first or last.
        var bin = (int)Math.Round(hertz * magnitudes.Length * 2 / rate);
        var around = Math.Max(magnitudes[bin - 1], Math.Max(magnitudes[bin], magnitudes[bin + 1]));
        return around / magnitudes.Max();
    }
}
