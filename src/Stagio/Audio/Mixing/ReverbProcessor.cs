namespace Stagio;

/// <summary>
/// A stereo Schroeder reverb in the Freeverb layout: eight damped feedback combs in parallel, then four all-pass
/// filters in series, per channel, with the right channel's delays slightly longer for width.
/// </summary>
internal sealed class ReverbProcessor
{
    // Delay lengths in samples at 44.1 kHz; mutually prime-ish so that the echoes do not line up.
    private static ReadOnlySpan<int> CombTuning => [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static ReadOnlySpan<int> AllPassTuning => [556, 441, 341, 225];
    private const int StereoSpread = 23;
    private const float InputGain = 0.015f;

    private readonly Comb[] combsLeft, combsRight;
    private readonly AllPass[] allPassLeft, allPassRight;
    private ReverbSettings settings;

    public ReverbProcessor(int sampleRate)
    {
        var scale = sampleRate / 44100.0;
        int Scaled(int length) => Math.Max(1, (int)(length * scale));
        combsLeft = new Comb[CombTuning.Length];
        combsRight = new Comb[CombTuning.Length];
        for (var i = 0; i < CombTuning.Length; i++)
        {
            combsLeft[i] = new Comb(Scaled(CombTuning[i]));
            combsRight[i] = new Comb(Scaled(CombTuning[i] + StereoSpread));
        }
        allPassLeft = new AllPass[AllPassTuning.Length];
        allPassRight = new AllPass[AllPassTuning.Length];
        for (var i = 0; i < AllPassTuning.Length; i++)
        {
            allPassLeft[i] = new AllPass(Scaled(AllPassTuning[i]));
            allPassRight[i] = new AllPass(Scaled(AllPassTuning[i] + StereoSpread));
        }
    }

    public ReverbSettings Settings
    {
        get => settings;
        set
        {
            settings = value;
            var feedback = value.RoomSize * 0.28f + 0.7f;
            var damp = value.Damping * 0.4f;
            foreach (var comb in combsLeft.Concat(combsRight))
            {
                comb.Feedback = feedback;
                comb.Damp = damp;
            }
        }
    }

    /// <summary>Processes interleaved stereo samples in place.</summary>
    public void Process(Span<float> stereo)
    {
        var wet1 = settings.Wet * (settings.Width / 2 + 0.5f);
        var wet2 = settings.Wet * ((1 - settings.Width) / 2);
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            float inL = stereo[i], inR = stereo[i + 1];
            var input = (inL + inR) * InputGain;
            float outL = 0, outR = 0;
            for (var c = 0; c < combsLeft.Length; c++)
            {
                outL += combsLeft[c].Process(input);
                outR += combsRight[c].Process(input);
            }
            for (var a = 0; a < allPassLeft.Length; a++)
            {
                outL = allPassLeft[a].Process(outL);
                outR = allPassRight[a].Process(outR);
            }
            stereo[i] = inL * settings.Dry + outL * wet1 + outR * wet2;
            stereo[i + 1] = inR * settings.Dry + outR * wet1 + outL * wet2;
        }
    }

    public void Clear()
    {
        foreach (var comb in combsLeft.Concat(combsRight))
            comb.Clear();
        foreach (var allPass in allPassLeft.Concat(allPassRight))
            allPass.Clear();
    }

    private sealed class Comb(int length)
    {
        private readonly float[] buffer = new float[length];
        private int index;
        private float store;
        public float Feedback;
        public float Damp;

        public float Process(float input)
        {
            var output = buffer[index];
            store = output * (1 - Damp) + store * Damp;
            // Flush values that would decay into denormals, which are very slow on some processors.
            if (Math.Abs(store) < 1e-25f)
                store = 0;
            buffer[index] = input + store * Feedback;
            if (++index == buffer.Length)
                index = 0;
            return output;
        }

        public void Clear()
        {
            Array.Clear(buffer);
            store = 0;
        }
    }

    private sealed class AllPass(int length)
    {
        private const float Feedback = 0.5f;
        private readonly float[] buffer = new float[length];
        private int index;

        public float Process(float input)
        {
            var delayed = buffer[index];
            var value = input + delayed * Feedback;
            buffer[index] = Math.Abs(value) < 1e-25f ? 0 : value;
            if (++index == buffer.Length)
                index = 0;
            return delayed - input;
        }

        public void Clear() => Array.Clear(buffer);
    }
}
