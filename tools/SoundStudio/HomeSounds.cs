namespace SoundStudio;

/// <summary>
/// The Vask residence's sounds: the alarm clock's beep, the telephone's ring, the coffee maker's gurgle; and the
/// voices on Wade's tapes, a speech-like murmur (a buzzing voice shaped into syllables by moving formants) under the
/// hiss and wobble of an old cassette, one clip per tape line.
/// </summary>
internal static class HomeSounds
{
    public static void Make(string folder)
    {
        Write(folder, "alarm_beep", Beep());
        Write(folder, "phone_ring", Ring());
        Write(folder, "coffee_pour", Pour());
        Write(folder, "zoom_in", Zoom(true));
        Write(folder, "zoom_out", Zoom(false));
    }

    /// <summary>The photo program's lens motor: a short whirr gliding up as it zooms in, down as it zooms out.</summary>
    private static float[] Zoom(bool zoomIn)
    {
        var s = new float[Wav.Samples(0.3f)];
        float phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)s.Length;
            float pitch = zoomIn ? 300 + (500 * t) : 800 - (500 * t);
            phase += 2 * MathF.PI * pitch / Wav.Rate;
            float env = MathF.Min(1, t * 20) * MathF.Min(1, (1 - t) * 8);
            s[i] = env * 0.25f * (MathF.Sin(phase) + (0.4f * MathF.Sign(MathF.Sin(phase * 3))));
        }

        return s;
    }

    /// <summary>The tape lines: file name, syllables, voice pitch and seed. Wade's voice is low and tired; the
    /// processed message is his voice too, cut together, so it skips a little between words.</summary>
    public static void MakeTapes(string folder)
    {
        (string Name, int Syllables, float Pitch, uint Seed, bool Cut)[] lines =
        [
            ("TAPE11", 16, 104f, 11, false),
            ("TAPE12", 14, 100f, 12, false),
            ("TAPE21", 8, 112f, 21, false),
            ("TAPE22", 16, 106f, 22, false),
            ("TAPE31", 20, 110f, 31, true),
        ];
        foreach (var (name, syllables, pitch, seed, cut) in lines)
        {
            float[] samples = Voice(syllables, pitch, seed, cut);
            // A voice a little above the music, as the game plays music quieter than speech.
            Loudness.FitLoop(samples, -25f);
            Wav.Write(Path.Combine(folder, name + ".wav"), samples);
            Console.WriteLine($"Speech/Tape/{name}.wav  {samples.Length / (float)Wav.Rate:0.00} s");
        }
    }

    private static float[] Beep()
    {
        var s = new float[Wav.Samples(0.35f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Wav.Rate;
            bool on = (t % 0.12f) < 0.07f;
            // A bright pulse, not a bare square: the fundamental with a little of its third and fifth harmonics.
            float w = 2 * MathF.PI * 2400 * t;
            float tone = MathF.Sin(w) + (0.25f * MathF.Sin(3 * w)) + (0.1f * MathF.Sin(5 * w));
            s[i] = on ? 0.35f * tone * MathF.Min(1, (t % 0.12f) * 400) * MathF.Min(1, (0.07f - (t % 0.12f)) * 400) : 0;
        }

        return s;
    }

    private static float[] Ring()
    {
        // Two bells struck fast by a hammer, for a second.
        var s = new float[Wav.Samples(1.2f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Wav.Rate;
            float strike = t % 0.05f;
            float env = MathF.Exp(-strike * 40) * (t < 1f ? 1 : MathF.Exp(-(t - 1) * 20));
            s[i] = env * 0.3f * (MathF.Sin(2 * MathF.PI * 1120 * t) + (0.6f * MathF.Sin(2 * MathF.PI * 1680 * t)) +
                (0.3f * MathF.Sin(2 * MathF.PI * 2950 * t)));
        }

        return s;
    }

    private static float[] Pour()
    {
        var rng = new Rng(77);
        var s = new float[Wav.Samples(1.6f)];
        var band = Biquad.BandPass(600, 3);
        float bubble = 0, heard = 0, pitch = 300, phase = 0;
        // A bubble comes up over a millisecond or two, so that it plops rather than clicks.
        float attack = 1 - MathF.Exp(-1 / (0.0015f * Wav.Rate));
        // Tuned at 22050 Hz: the bubbles' chance and decay per sample follow the rate.
        float perSample = 22050f / Wav.Rate, decay = MathF.Pow(0.9993f, perSample);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Wav.Rate;
            if (rng.Float() < 0.0008f * perSample)
            {
                bubble = 1;
                pitch = rng.Range(250, 700);
            }

            bubble *= decay;
            heard += (bubble - heard) * attack;
            // The bubbles rise in pitch as the pot fills; a new one takes up the tone where the last left it.
            phase += 2 * MathF.PI * pitch * (1 + (2 * t)) / Wav.Rate;
            float env = MathF.Min(1, t * 4) * MathF.Min(1, (1.6f - t) * 3);
            s[i] = env * ((band.Run(rng.Noise()) * 0.5f) + (heard * 0.3f * MathF.Sin(phase)));
        }

        return s;
    }

    private static float[] Voice(int syllables, float pitch, uint seed, bool cut)
    {
        var rng = new Rng(seed);
        var lengths = new List<float>();
        for (int i = 0; i < syllables; i++)
        {
            lengths.Add(rng.Range(0.11f, 0.22f) + ((i % 5 == 4) ? 0.18f : 0));
        }

        float total = lengths.Sum() + 0.4f;
        var s = new float[Wav.Samples(total)];
        // Formant pairs of a few vowels; each syllable glides from one to the next.
        (float F1, float F2)[] vowels = [(730, 1090), (530, 1840), (270, 2290), (570, 840), (300, 870), (660, 1720)];
        var hiss = Biquad.HighPass(3000);
        double phase = 0;
        int at = Wav.Samples(0.2f);
        for (int syl = 0; syl < syllables; syl++)
        {
            var (f1, f2) = vowels[rng.Range(0, vowels.Length)];
            var r1 = Biquad.BandPass(f1, 5);
            var r2 = Biquad.BandPass(f2, 7);
            int n = Wav.Samples(lengths[syl]);
            float contour = pitch * (1.1f - (0.2f * syl / syllables)) * rng.Range(0.93f, 1.07f);
            bool consonant = rng.Float() < 0.6f;
            for (int i = 0; i < n && at + i < s.Length; i++)
            {
                float u = i / (float)n;
                float t = (at + i) / (float)Wav.Rate;
                // The tape's wow bends the pitch slowly.
                float f = contour * (1 + (0.015f * MathF.Sin(2 * MathF.PI * 0.7f * t)));
                phase += 2 * Math.PI * f / Wav.Rate;
                float pulse = (float)((phase / (2 * Math.PI)) % 1.0);
                float source = (2 * pulse) - 1;
                float env = MathF.Sin(MathF.PI * MathF.Min(1, u * 1.2f)) * (u < 0.85f ? 1 : (1 - u) / 0.15f);
                float voiced = (r1.Run(source) + (0.6f * r2.Run(source))) * env;
                float burst = consonant && u < 0.12f ? rng.Noise() * 0.25f * (1 - (u / 0.12f)) : 0;
                s[at + i] += voiced + burst;
            }

            at += n + (cut ? Wav.Samples(0.06f) : 0);
        }

        for (int i = 0; i < s.Length; i++)
        {
            s[i] += hiss.Run(rng.Noise()) * 0.02f;
        }

        return s;
    }

    private static void Write(string folder, string name, float[] samples)
    {
        Loudness.FitMomentary(samples, Loudness.Effect);
        Wav.Write(Path.Combine(folder, name + ".wav"), samples);
        Console.WriteLine($"sounds/home/{name}.wav  {samples.Length / (float)Wav.Rate:0.00} s");
    }
}
