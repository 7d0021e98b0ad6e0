/*
 * Adds room echo to interleaved stereo blocks, carrying the tail over from one call to the next.
 * Process sums both inputs into one mono signal, feeds it to each channel's combs, runs their sum
 * through that channel's all-passes and mixes the result with the dry input. Settings must be
 * assigned before Process, since the default has Wet and Dry at 0 and so yields silence. The
 * filters and scratch arrays are shared without a lock, so calls must not overlap.
 */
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
    private float[] input = [];
    private float[] left = [];
    private float[] right = [];

    public ReverbProcessor(int sampleRate)
    {
        var scale = sampleRate / 44100.0;
        // Keeps the delay times about equal at other sample rates: at 22050 Hz, 1116 becomes 558.
        // The minimum of 1 matters because the filters read buffer[0] before they test for
        // wrapping.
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
            // With RoomSize in 0..1 the feedback lies between 0.7 and 0.98; at 1 or more the
            // echoes would no longer die away. Wet, Dry and Width are not passed on here, as
            // Process reads them from settings.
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
        var frames = stereo.Length / 2;
        // The scratch arrays only grow; a shorter block uses their front part, hence the slices
        // below.
        if (input.Length < frames)
        {
            input = new float[frames];
            left = new float[frames];
            right = new float[frames];
        }
        var mono = input.AsSpan(0, frames);
        var outL = left.AsSpan(0, frames);
        var outR = right.AsSpan(0, frames);
        for (var i = 0; i < frames; i++)
        {
            mono[i] = (stereo[i * 2] + stereo[i * 2 + 1]) * InputGain;
        }

        // Filter by filter over the whole block, which keeps each one's state in registers.
        outL.Clear();
        // The combs add to their output, so both sums must start from zero rather than from the
        // last block.
        outR.Clear();
        for (var c = 0; c < combsLeft.Length; c++)
        {
            combsLeft[c].Process(mono, outL);
            combsRight[c].Process(mono, outR);
        }
        for (var a = 0; a < allPassLeft.Length; a++)
        {
            allPassLeft[a].Process(outL);
            allPassRight[a].Process(outR);
        }

        // Width decides how much of the other channel's echo crosses over, while the two gains
        // still add up to Wet. With Wet 0.2 and Width 0.5 they are 0.15 and 0.05; at Width 0 they
        // are equal, which makes the echo mono.
        var wet1 = settings.Wet * (settings.Width / 2 + 0.5f);
        var wet2 = settings.Wet * ((1 - settings.Width) / 2);
        for (var i = 0; i < frames; i++)
        {
            float inL = stereo[i * 2], inR = stereo[i * 2 + 1];
            stereo[i * 2] = inL * settings.Dry + outL[i] * wet1 + outR[i] * wet2;
            stereo[i * 2 + 1] = inR * settings.Dry + outR[i] * wet1 + outL[i] * wet2;
        }
    }

    /// <summary>
    /// Cuts off the tail but keeps the settings. The filters' index stays where it was, which makes
    /// no difference in a buffer of zeros.
    /// </summary>
    public void Clear()
    {
        foreach (var comb in combsLeft.Concat(combsRight))
        {
            comb.Clear();
        }
        foreach (var allPass in allPassLeft.Concat(allPassRight))
        {
            allPass.Clear();
        }
    }

    /// <summary>
    /// A delay line that feeds back into itself; index points at the oldest sample, the next to be
    /// heard. With Damp 0 and Feedback 0.9, an input of 1 comes out as 1 after length samples, 0.9
    /// after twice that, then 0.81.
    /// </summary>
    private sealed class Comb(int length)
    {
        private readonly float[] buffer = new float[length];
        private int index;
        private float store;
        public float Feedback;
        public float Damp;

        /// <summary>Adds the comb's echo of <paramref name="input"/> into <paramref name="output"/>.</summary>
        public void Process(ReadOnlySpan<float> input, Span<float> output)
        {
            var buffer = this.buffer;
            int index = this.index, length = buffer.Length;
            float store = this.store, feedback = Feedback, damp = Damp, keep = 1 - Damp;
            for (var i = 0; i < input.Length; i++)
            {
                var delayed = buffer[index];
                // A one-pole low-pass in the feedback path: a higher damp leans more on the
                // previous value, so high frequencies fade faster with each round. The output
                // below takes the undamped sample.
                store = delayed * keep + store * damp;
                buffer[index] = input[i] + store * feedback;
                output[i] += delayed;
                if (++index == length)
                {
                    index = 0;
                }
            }
            // Flush a state that would decay into denormals, which are very slow on some processors.
            this.store = Math.Abs(store) < 1e-25f ? 0 : store;
            this.index = index;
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

        public void Process(Span<float> samples)
        {
            var buffer = this.buffer;
            int index = this.index, length = buffer.Length;
            for (var i = 0; i < samples.Length; i++)
            {
                var delayed = buffer[index];
                var input = samples[i];
                // The old sample must be read before this overwrites it. An input of 1 comes out
                // as -1 at once, as 1 after length samples, then 0.5, 0.25 and so on, which
                // thickens the combs' echoes.
                buffer[index] = input + delayed * Feedback;
                samples[i] = delayed - input;
                if (++index == length)
                {
                    index = 0;
                }
            }
            this.index = index;
        }

        public void Clear() => Array.Clear(buffer);
    }
}
