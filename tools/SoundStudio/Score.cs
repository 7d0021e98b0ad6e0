namespace SoundStudio;

/// <summary>
/// The churchyard's music at dusk: a slow, quiet loop in A minor, 32 seconds at 60 beats a minute. Soft organ-like
/// chords under a bell melody with a faint echo. Every sound that runs past the end wraps round to the start, so the
/// loop has no seam.
/// </summary>
internal static class Score
{
    public const string Name = "DuskInTheChurchyard";

    private const float Beat = 1f;

    /// <summary>Each bar's bass note and chord, as note numbers (69 is the A at 440 Hz).</summary>
    private static readonly (int Bass, int[] Chord)[] Bars =
    [
        (45, [57, 60, 64]), // A minor
        (41, [57, 60, 65]), // F
        (48, [55, 60, 64]), // C
        (43, [55, 59, 62]), // G
        (38, [57, 62, 65]), // D minor
        (45, [57, 60, 64]), // A minor
        (41, [57, 60, 65]), // F
        (40, [56, 59, 64]), // E, its G sharp leading home
    ];

    /// <summary>The melody: note and length in beats, bar after bar; 0 rests.</summary>
    private static readonly (int Note, float Beats)[] Melody =
    [
        (76, 2), (72, 1), (74, 1),
        (72, 3), (69, 1),
        (67, 2), (72, 1), (76, 1),
        (74, 3), (0, 1),
        (77, 2), (76, 1), (74, 1),
        (72, 2), (69, 2),
        (69, 1), (72, 1), (77, 2),
        (76, 2), (71, 1), (68, 1),
    ];

    public static void Make(string folder) => Wav.Write(Path.Combine(folder, Name + ".wav"), Render());

    internal static float Hz(int note) => 440 * MathF.Pow(2, (note - 69) / 12f);

    private static float[] Render()
    {
        float barLength = 4 * Beat;
        var loop = new float[Wav.Samples(Bars.Length * barLength)];
        for (int bar = 0; bar < Bars.Length; bar++)
        {
            float at = bar * barLength;
            Pad(loop, Hz(Bars[bar].Bass), at, barLength, 0.22f);
            foreach (int note in Bars[bar].Chord)
            {
                Pad(loop, Hz(note), at, barLength, 0.1f);
            }
        }

        var bells = new float[loop.Length];
        float time = 0;
        foreach (var (note, beats) in Melody)
        {
            if (note != 0)
            {
                Bell(bells, Hz(note), time, 0.2f);
            }

            time += beats * Beat;
        }

        // A faint echo of the bells, three quarters of a beat and a beat and a half behind.
        for (int i = 0; i < loop.Length; i++)
        {
            loop[i] += bells[i] + (0.3f * bells[Wrap(i - Wav.Samples(0.75f * Beat), loop.Length)]) +
                       (0.12f * bells[Wrap(i - Wav.Samples(1.5f * Beat), loop.Length)]);
        }

        return RoundedAndQuiet(loop, 2500);
    }

    /// <summary>Rounds off a loop's top with a low pass (run over it twice, so that the filter has settled where the
    /// loop wraps round), then keeps it quiet.</summary>
    internal static float[] RoundedAndQuiet(float[] loop, float cutoff)
    {
        var warm = Biquad.LowPass(cutoff);
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < loop.Length; i++)
            {
                float y = warm.Run(loop[i]);
                if (pass == 1)
                {
                    loop[i] = y;
                }
            }
        }

        Wav.Normalise(loop, 0.3f);
        return loop;
    }

    internal static int Wrap(int i, int length) => ((i % length) + length) % length;

    /// <summary>A held chord tone: two slightly detuned voices with a soft octave, a slow swell and a long release.</summary>
    internal static void Pad(float[] loop, float hz, float at, float length, float level)
    {
        const float attack = 1.2f, release = 1.6f;
        int start = Wav.Samples(at), count = Wav.Samples(length + release);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Wav.Rate;
            float envelope = Math.Min(1, t / attack) * (t < length ? 1 : MathF.Exp(-(t - length) / (release / 4)));
            float w = 2 * MathF.PI * t;
            float voice = MathF.Sin(w * hz) + MathF.Sin(w * (hz + 0.4f)) + (0.25f * MathF.Sin(w * hz * 2));
            loop[Wrap(start + i, loop.Length)] += level * envelope * voice * 0.4f;
        }
    }

    /// <summary>A struck bell: a quick attack and a long decay, with a few inharmonic partials that fade first.</summary>
    internal static void Bell(float[] loop, float hz, float at, float level)
    {
        int start = Wav.Samples(at), count = Wav.Samples(3.5f);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Wav.Rate;
            float w = 2 * MathF.PI * hz * t;
            float tone = (MathF.Sin(w) * MathF.Exp(-t / 1.2f)) + (0.3f * MathF.Sin(w * 2.76f) * MathF.Exp(-t / 0.4f)) +
                         (0.15f * MathF.Sin(w * 5.4f) * MathF.Exp(-t / 0.15f));
            loop[Wrap(start + i, loop.Length)] += level * tone * (1 - MathF.Exp(-t / 0.004f));
        }
    }
}
