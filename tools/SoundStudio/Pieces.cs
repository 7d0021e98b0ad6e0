namespace SoundStudio;

/// <summary>
/// The rest of the game's music, one loop for each kind of place: the title, the rooms indoors, the roads and woods
/// in the rain, and the end. Each is sixteen bars, a theme and its answer, so that a loop lasts about a minute and
/// does not come round again before a player has moved on. Like the churchyard's, every sound that runs past the end
/// wraps round to the start, so the loops have no seam.
/// </summary>
internal static class Pieces
{
    /// <summary>What a piece is made of: a tempo, chords under it, a melody and the voices that play it.</summary>
    private sealed record Piece(
        string Name,
        float BeatsPerMinute,
        (int Bass, int[] Chord)[] Bars,
        (int Note, float Beats)[] Melody,
        Voice Lead,
        float PadLevel,
        float LeadLevel,
        float Cutoff,
        bool Heartbeat = false);

    private enum Voice
    {
        Bell,
        Pluck,
    }

    // Note numbers: 69 is the A at 440 Hz; 0 rests.
    private static readonly Piece Title = new(
        "TheChapelAtNight",
        64,
        [
            (38, [57, 62, 65]), (34, [58, 62, 65]), (36, [55, 60, 64]), (33, [57, 61, 64]),
            (38, [57, 62, 65]), (41, [57, 60, 65]), (43, [58, 62, 67]), (33, [57, 61, 64]),
            (34, [58, 62, 65]), (36, [60, 64, 67]), (41, [60, 65, 69]), (38, [57, 62, 65]),
            (43, [58, 62, 67]), (36, [55, 60, 64]), (33, [57, 61, 64]), (38, [57, 62, 65]),
        ],
        [
            (74, 3), (72, 1), (70, 2), (69, 2), (67, 3), (69, 1), (73, 4),
            (74, 2), (77, 2), (76, 3), (74, 1), (70, 2), (72, 2), (69, 4),
            (70, 2), (74, 2), (72, 3), (0, 1), (77, 2), (76, 1), (74, 1), (74, 4),
            (79, 2), (77, 2), (76, 2), (72, 2), (73, 3), (76, 1), (74, 4),
        ],
        Voice.Bell,
        0.1f,
        0.18f,
        2400);

    private static readonly Piece Indoors = new(
        "CandleAndStone",
        72,
        [
            (40, [59, 64, 67]), (36, [60, 64, 67]), (43, [59, 62, 67]), (38, [57, 62, 66]),
            (40, [59, 64, 67]), (45, [57, 60, 64]), (47, [59, 63, 66]), (40, [59, 64, 67]),
            (36, [60, 64, 67]), (38, [57, 62, 66]), (43, [59, 62, 67]), (40, [59, 64, 67]),
            (45, [60, 64, 69]), (41, [57, 60, 65]), (47, [59, 63, 66]), (40, [59, 64, 67]),
        ],
        [
            (71, 1.5f), (72, 0.5f), (71, 1), (67, 1), (64, 3), (0, 1), (67, 1), (69, 1), (71, 1), (74, 1), (69, 4),
            (71, 1.5f), (72, 0.5f), (74, 1), (71, 1), (69, 2), (72, 2), (71, 1), (69, 1), (66, 2), (64, 4),
            (76, 2), (74, 1), (72, 1), (74, 2), (0, 2), (71, 1), (72, 1), (74, 1), (76, 1), (71, 4),
            (72, 2), (76, 2), (77, 1), (76, 1), (72, 2), (75, 2), (71, 2), (64, 4),
        ],
        Voice.Pluck,
        0.09f,
        0.22f,
        2200);

    private static readonly Piece Roads = new(
        "TheRainRoad",
        80,
        [
            (43, [59, 62, 67]), (41, [57, 60, 65]), (48, [60, 64, 67]), (43, [59, 62, 67]),
            (40, [59, 64, 67]), (36, [60, 64, 67]), (38, [57, 62, 66]), (43, [59, 62, 65]),
            (48, [60, 64, 67]), (45, [57, 60, 64]), (41, [57, 60, 65]), (43, [59, 62, 67]),
            (40, [59, 64, 67]), (41, [57, 60, 65]), (38, [57, 62, 65]), (43, [59, 62, 67]),
        ],
        [
            (67, 1), (71, 1), (74, 2), (72, 1), (69, 1), (65, 2), (67, 1), (72, 1), (76, 2), (74, 4),
            (71, 2), (67, 2), (72, 1), (71, 1), (69, 2), (66, 1), (69, 1), (74, 2), (77, 2), (74, 2),
            (79, 2), (76, 1), (72, 1), (76, 2), (74, 1), (72, 1), (77, 2), (76, 1), (74, 1), (71, 4),
            (71, 1), (72, 1), (74, 2), (72, 2), (69, 2), (74, 2), (72, 1), (71, 1), (67, 4),
        ],
        Voice.Pluck,
        0.08f,
        0.2f,
        2600);

    private static readonly Piece End = new(
        "TheLastHour",
        64,
        [
            (36, [55, 60, 63]), (32, [56, 60, 63]), (34, [55, 58, 62]), (31, [55, 59, 62]),
            (36, [55, 60, 63]), (29, [56, 60, 65]), (31, [55, 59, 62]), (36, [55, 60, 63]),
            (32, [56, 60, 63]), (39, [58, 63, 67]), (34, [58, 62, 65]), (31, [55, 59, 62]),
            (29, [56, 60, 65]), (32, [56, 60, 63]), (31, [55, 59, 62]), (36, [55, 60, 63]),
        ],
        [
            (72, 4), (0, 2), (75, 1), (74, 1), (72, 3), (71, 1), (67, 4),
            (68, 2), (72, 2), (75, 3), (74, 1), (74, 4), (0, 4),
            (75, 2), (77, 2), (79, 3), (77, 1), (75, 2), (74, 2), (72, 4),
            (68, 3), (67, 1), (65, 2), (67, 2), (71, 4), (72, 4),
        ],
        Voice.Bell,
        0.11f,
        0.15f,
        2000,
        Heartbeat: true);

    public static void Make(string folder)
    {
        foreach (var piece in new[] { Title, Indoors, Roads, End })
        {
            float[] loop = Render(piece);
            Wav.Write(Path.Combine(folder, piece.Name + ".wav"), loop);
            Console.WriteLine($"packs/music/{piece.Name}.wav  {loop.Length / (float)Wav.Rate:0.00} s");
        }
    }

    private static float[] Render(Piece piece)
    {
        float beat = 60 / piece.BeatsPerMinute, barLength = 4 * beat;
        var loop = new float[Wav.Samples(piece.Bars.Length * barLength)];
        for (int bar = 0; bar < piece.Bars.Length; bar++)
        {
            float at = bar * barLength;
            Score.Pad(loop, Score.Hz(piece.Bars[bar].Bass), at, barLength, piece.PadLevel * 2.2f);
            foreach (int note in piece.Bars[bar].Chord)
            {
                Score.Pad(loop, Score.Hz(note), at, barLength, piece.PadLevel);
            }

            if (piece.Heartbeat)
            {
                // A slow, muffled double beat under each bar: the end is near.
                Thump(loop, Score.Hz(piece.Bars[bar].Bass), at, 0.5f);
                Thump(loop, Score.Hz(piece.Bars[bar].Bass), at + (0.4f * beat), 0.3f);
                Thump(loop, Score.Hz(piece.Bars[bar].Bass), at + (2 * beat), 0.5f);
                Thump(loop, Score.Hz(piece.Bars[bar].Bass), at + (2.4f * beat), 0.3f);
            }
        }

        var lead = new float[loop.Length];
        float time = 0;
        foreach (var (note, beats) in piece.Melody)
        {
            if (note != 0)
            {
                if (piece.Lead == Voice.Bell)
                {
                    Score.Bell(lead, Score.Hz(note), time, piece.LeadLevel);
                }
                else
                {
                    Pluck(lead, Score.Hz(note), time, piece.LeadLevel);
                }
            }

            time += beats * beat;
        }

        // The lead's echo, three quarters of a beat behind, as in a room of stone.
        int echo = Wav.Samples(0.75f * beat);
        for (int i = 0; i < loop.Length; i++)
        {
            loop[i] += lead[i] + (0.28f * lead[Score.Wrap(i - echo, loop.Length)]);
        }

        // As loud as the churchyard's music, whatever the voices' peaks.
        float[] rounded = Score.RoundedAndQuiet(loop, piece.Cutoff);
        Loudness.FitLoop(rounded, -24.5f);
        return rounded;
    }

    /// <summary>A plucked string: a bright attack that mellows as it dies, its partials fading faster the higher
    /// they are.</summary>
    private static void Pluck(float[] loop, float hz, float at, float level)
    {
        int start = Wav.Samples(at), count = Wav.Samples(2.5f);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Wav.Rate;
            float w = 2 * MathF.PI * hz * t;
            float tone = (MathF.Sin(w) * MathF.Exp(-t / 0.9f)) + (0.45f * MathF.Sin(2 * w) * MathF.Exp(-t / 0.35f)) +
                         (0.2f * MathF.Sin(3 * w) * MathF.Exp(-t / 0.15f)) + (0.08f * MathF.Sin(5 * w) * MathF.Exp(-t / 0.06f));
            loop[Score.Wrap(start + i, loop.Length)] += level * tone * (1 - MathF.Exp(-t / 0.002f));
        }
    }

    /// <summary>A soft low thump on the bar's bass, like a drum felt more than heard.</summary>
    private static void Thump(float[] loop, float hz, float at, float level)
    {
        int start = Wav.Samples(at), count = Wav.Samples(0.6f);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Wav.Rate;
            float pitch = hz * (1 + (0.5f * MathF.Exp(-t / 0.03f)));
            loop[Score.Wrap(start + i, loop.Length)] +=
                level * MathF.Sin(2 * MathF.PI * pitch * t) * MathF.Exp(-t / 0.15f) * (1 - MathF.Exp(-t / 0.005f));
        }
    }
}
