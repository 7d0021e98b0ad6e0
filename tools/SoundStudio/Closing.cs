namespace SoundStudio;

/// <summary>
/// The music under the end credits: the churchyard's organ and bells again, but in C major and a little quicker, as
/// if the evening had cleared. Eight bars at 72 beats a minute (27 seconds) that wrap round without a seam.
/// </summary>
internal static class Closing
{
    public const string Name = "TheLakeInGold";

    private const float Beat = 60f / 72f;

    /// <summary>Each bar's bass note and chord, as note numbers (69 is the A at 440 Hz).</summary>
    private static readonly (int Bass, int[] Chord)[] Bars =
    [
        (48, [60, 64, 67]), // C
        (45, [57, 60, 64]), // A minor
        (41, [57, 60, 65]), // F
        (43, [55, 59, 62]), // G
        (48, [60, 64, 67]), // C
        (40, [55, 59, 64]), // E minor
        (41, [57, 60, 65]), // F
        (43, [55, 59, 65]), // G seventh, leaning home
    ];

    /// <summary>The melody: note and length in beats, bar after bar; 0 rests.</summary>
    private static readonly (int Note, float Beats)[] Melody =
    [
        (72, 1), (76, 1), (79, 2),
        (76, 2), (72, 1), (74, 1),
        (77, 2), (76, 1), (74, 1),
        (74, 3), (0, 1),
        (72, 1), (76, 1), (79, 1), (84, 1),
        (83, 2), (79, 2),
        (81, 1), (79, 1), (77, 1), (76, 1),
        (74, 2), (71, 2),
    ];

    public static void Make(string folder) => Wav.Write(Path.Combine(folder, Name + ".wav"), Render());

    private static float[] Render()
    {
        float barLength = 4 * Beat;
        var loop = new float[Wav.Samples(Bars.Length * barLength)];
        for (int bar = 0; bar < Bars.Length; bar++)
        {
            float at = bar * barLength;
            Score.Pad(loop, Score.Hz(Bars[bar].Bass), at, barLength, 0.2f);
            foreach (int note in Bars[bar].Chord)
            {
                Score.Pad(loop, Score.Hz(note), at, barLength, 0.09f);
            }
        }

        var bells = new float[loop.Length];
        float time = 0;
        foreach (var (note, beats) in Melody)
        {
            if (note != 0)
            {
                Score.Bell(bells, Score.Hz(note), time, 0.18f);
            }

            time += beats * Beat;
        }

        // The bells' echo, half a beat behind, softer than in the churchyard.
        for (int i = 0; i < loop.Length; i++)
        {
            loop[i] += bells[i] + (0.25f * bells[Score.Wrap(i - Wav.Samples(0.5f * Beat), loop.Length)]);
        }

        return Score.RoundedAndQuiet(loop, 2800);
    }
}
