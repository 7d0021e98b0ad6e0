namespace SoundStudio;

/// <summary>
/// The ambience loops, one for each kind of place: the churchyard at dusk (wind in gusts, crickets far off), a still
/// room indoors (its air, the wind muffled by the walls, a beam that creaks now and then), the woods (leaves, birds
/// settling, an owl) and the rain outdoors. The gusts follow a random line through the loop rather than a few sine
/// sweeps, so that nothing comes round before the loop does; each loop's tail is faded over its start, and single
/// sounds wrap round the end.
/// </summary>
internal static class Ambiences
{
    private const float Seconds = 30;

    public static void Make(string folder)
    {
        Write(folder, "WindAndCrickets", Churchyard(), -27f);
        Write(folder, "StillRoom", StillRoom(), -33f);
        Write(folder, "WoodsAtDusk", Woods(), -28f);
        Write(folder, "RainOutside", Rain(), -27f);
    }

    private static void Write(string folder, string name, float[] loop, float lufs)
    {
        Loudness.FitLoop(loop, lufs);
        Wav.Write(Path.Combine(folder, name + ".wav"), loop);
        Console.WriteLine($"packs/ambience/{name}.wav  {loop.Length / (float)Wav.Rate:0.00} s");
    }

    private static float[] Churchyard()
    {
        var rng = new Rng(2027);
        var loop = Wind(rng, band: 420, reach: 260, body: 0.5f);
        var crickets = new float[loop.Length];
        foreach (var (hz, every, level) in new[] { (4300f, 0.9f, 1f), (4700f, 1.3f, 0.7f), (3900f, 1.7f, 0.5f) })
        {
            for (float at = rng.Range(0, every); at < Seconds; at += every * rng.Range(0.7f, 1.4f))
            {
                Chirp(crickets, rng, hz, at, level * rng.Range(0.6f, 1f));
            }
        }

        Mix(loop, Dulled(crickets, 5000), 0.06f);
        return loop;
    }

    private static float[] StillRoom()
    {
        var rng = new Rng(4041);
        // The wind outside, through stone: only its low end comes in.
        var loop = Dulled(Wind(rng, band: 300, reach: 120, body: 0.8f), 380);
        var air = new float[Unlooped];
        var low = Biquad.LowPass(160);
        for (int i = 0; i < air.Length; i++)
        {
            air[i] = low.Run(rng.Noise());
        }

        Mix(loop, Seamless(air), 0.6f);
        var creaks = new float[loop.Length];
        for (float at = rng.Range(2, 6); at < Seconds; at += rng.Range(7, 12))
        {
            Creak(creaks, rng, at);
        }

        Mix(loop, creaks, 0.35f);
        return loop;
    }

    private static float[] Woods()
    {
        var rng = new Rng(5150);
        var loop = Wind(rng, band: 900, reach: 400, body: 0.3f);
        // Leaves: a bright hiss that flutters with the wind.
        var leaves = new float[Unlooped];
        var bright = Biquad.HighPass(2200);
        float[] flutter = Line(rng, leaves.Length, 0.25f);
        for (int i = 0; i < leaves.Length; i++)
        {
            leaves[i] = bright.Run(rng.Noise()) * flutter[i] * flutter[i];
        }

        Mix(loop, Seamless(leaves), 0.5f);
        var birds = new float[loop.Length];
        for (float at = rng.Range(0, 3); at < Seconds; at += rng.Range(3, 8))
        {
            Bird(birds, rng, at);
        }

        Mix(loop, Dulled(birds, 6000), 0.12f);
        var owl = new float[loop.Length];
        float hoot = rng.Range(12, 20);
        Hoot(owl, hoot, 0.5f);
        Hoot(owl, hoot + 0.5f, 0.35f);
        Hoot(owl, hoot + 1.1f, 0.45f);
        Mix(loop, owl, 0.12f);
        var crickets = new float[loop.Length];
        for (float at = rng.Range(0, 2); at < Seconds; at += rng.Range(1.5f, 3))
        {
            Chirp(crickets, rng, 4500, at, rng.Range(0.4f, 0.8f));
        }

        Mix(loop, Dulled(crickets, 5000), 0.03f);
        return loop;
    }

    private static float[] Rain()
    {
        var rng = new Rng(9001);
        var loop = Wind(rng, band: 350, reach: 150, body: 0.6f);
        var rain = new float[Unlooped];
        var hiss = Biquad.LowPass(3500);
        var patter = Biquad.BandPass(1800, 0.7f);
        float drop = 0, heard = 0, decay = MathF.Pow(0.985f, 22050f / Wav.Rate);
        // A drop comes up over most of a millisecond, so that it taps rather than clicks.
        float attack = 1 - MathF.Exp(-1 / (0.0007f * Wav.Rate));
        for (int i = 0; i < rain.Length; i++)
        {
            float white = rng.Noise();
            if (rng.Float() < 0.0009f)
            {
                drop = rng.Range(0.3f, 1f);
            }

            drop *= decay;
            heard += (drop - heard) * attack;
            rain[i] = (0.6f * hiss.Run(white)) + (heard * patter.Run(white) * 2);
        }

        Mix(loop, Seamless(rain), 1.2f);
        return loop;
    }

    /// <summary>
    /// Wind: noise through a band that wanders with the gusts, over a low body, in gusts that follow a random line
    /// (a new height every second or two, eased between), made a seamless loop.
    /// </summary>
    private static float[] Wind(Rng rng, float band, float reach, float body)
    {
        int length = Unlooped;
        float[] gusts = Line(rng, length, 1.6f);
        float[] wander = Line(rng, length, 2.3f);
        var filter = Biquad.BandPass(band, 0.8f);
        var low = Biquad.LowPass(250);
        var wind = new float[length];
        for (int i = 0; i < length; i++)
        {
            if (i % 32 == 0)
            {
                filter.RetuneBandPass(band + (reach * ((2 * wander[i]) - 1)), 0.8f);
            }

            float noise = rng.Noise();
            float gust = 0.3f + (0.7f * gusts[i]);
            wind[i] = gust * ((0.7f * filter.Run(noise)) + (body * low.Run(noise)));
        }

        return Seamless(wind);
    }

    /// <summary>
    /// A random line between 0 and 1: a new height about every <paramref name="step"/> seconds, eased between.
    /// </summary>
    private static float[] Line(Rng rng, int length, float step)
    {
        int knots = Math.Max(2, (int)(length / (float)Wav.Rate / step));
        var heights = new float[knots];
        for (int k = 0; k < knots; k++)
        {
            heights[k] = rng.Float();
        }

        var line = new float[length];
        for (int i = 0; i < length; i++)
        {
            float at = i * knots / (float)length;
            int k = (int)at;
            float u = at - k, eased = (1 - MathF.Cos(MathF.PI * u)) / 2;
            line[i] = heights[k % knots] + ((heights[(k + 1) % knots] - heights[k % knots]) * eased);
        }

        return line;
    }

    /// <summary>Sample frames of a continuous layer before it is made a loop: the loop and the stretch that is
    /// faded over its start.</summary>
    private static int Unlooped => Wav.Samples(Seconds) + Overlap;

    private static int Overlap => Wav.Samples(1.5f);

    /// <summary>
    /// Makes a loop of a continuous sound one overlap longer than it: the overlap past the end is faded out over the
    /// start as the start fades in, so the end runs on into the start.
    /// </summary>
    private static float[] Seamless(float[] sound)
    {
        int length = sound.Length - Overlap;
        var loop = new float[length];
        Array.Copy(sound, loop, length);
        for (int i = 0; i < Overlap; i++)
        {
            float fadeIn = i / (float)Overlap;
            loop[i] = (sound[i] * fadeIn) + (sound[length + i] * (1 - fadeIn));
        }

        return loop;
    }

    private static float[] Dulled(float[] sound, float cutoff)
    {
        // Run twice, so that the filter has settled where the loop wraps round.
        var filter = Biquad.LowPass(cutoff);
        var result = new float[sound.Length];
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < sound.Length; i++)
            {
                result[i] = filter.Run(sound[i]);
            }
        }

        return result;
    }

    /// <summary>Adds <paramref name="layer"/>, scaled so that its peak is <paramref name="peak"/> of the loop's.</summary>
    private static void Mix(float[] loop, float[] layer, float peak)
    {
        float loopPeak = loop.Max(MathF.Abs), layerPeak = layer.Max(MathF.Abs);
        if (layerPeak == 0)
        {
            return;
        }

        float gain = peak * Math.Max(loopPeak, 0.1f) / layerPeak;
        for (int i = 0; i < loop.Length; i++)
        {
            loop[i] += layer[i] * gain;
        }
    }

    /// <summary>One chirp: three or four quick pulses of a high tone.</summary>
    private static void Chirp(float[] buffer, Rng rng, float hz, float at, float level)
    {
        int pulses = rng.Range(3, 5);
        float pulse = 0.018f, gap = 0.032f;
        for (int p = 0; p < pulses; p++)
        {
            int start = Wav.Samples(at + (p * gap)), count = Wav.Samples(pulse);
            for (int i = 0; i < count; i++)
            {
                float t = i / (float)Wav.Rate;
                float envelope = MathF.Sin(MathF.PI * i / count);
                buffer[(start + i) % buffer.Length] += level * envelope * MathF.Sin(2 * MathF.PI * hz * t);
            }
        }
    }

    /// <summary>A beam settling: a narrow band of noise gliding down in pitch, swelling and dying over half a
    /// second.</summary>
    private static void Creak(float[] buffer, Rng rng, float at)
    {
        float from = rng.Range(380, 620), to = from * rng.Range(0.7f, 0.85f);
        int start = Wav.Samples(at), count = Wav.Samples(rng.Range(0.35f, 0.6f));
        var band = Biquad.BandPass(from, 14);
        for (int i = 0; i < count; i++)
        {
            float u = i / (float)count;
            if (i % 32 == 0)
            {
                band.RetuneBandPass(from + ((to - from) * u), 14);
            }

            // Rough, as wood is: the noise comes in quick pulses.
            float grain = 0.65f + (0.35f * MathF.Sin(2 * MathF.PI * i / Wav.Samples(0.024f)));
            buffer[(start + i) % buffer.Length] += band.Run(rng.Noise()) * grain * MathF.Sin(MathF.PI * u);
        }
    }

    /// <summary>A small bird: two or three quick whistles falling in pitch.</summary>
    private static void Bird(float[] buffer, Rng rng, float at)
    {
        int calls = rng.Range(2, 4);
        float top = rng.Range(2600, 3600);
        for (int c = 0; c < calls; c++)
        {
            int start = Wav.Samples(at + (c * 0.16f)), count = Wav.Samples(0.09f);
            double phase = 0;
            for (int i = 0; i < count; i++)
            {
                float u = i / (float)count;
                phase += 2 * Math.PI * top * (1 - (0.25f * u)) / Wav.Rate;
                buffer[(start + i) % buffer.Length] += MathF.Sin(MathF.PI * u) * (float)Math.Sin(phase);
            }
        }
    }

    /// <summary>An owl's hoot: a low, breathy tone swelling and fading.</summary>
    private static void Hoot(float[] buffer, float at, float length)
    {
        int start = Wav.Samples(at), count = Wav.Samples(length);
        for (int i = 0; i < count; i++)
        {
            float u = i / (float)count, t = i / (float)Wav.Rate;
            float envelope = MathF.Pow(MathF.Sin(MathF.PI * u), 2);
            buffer[(start + i) % buffer.Length] += envelope * MathF.Sin(2 * MathF.PI * 390 * (1 - (0.06f * u)) * t);
        }
    }
}
