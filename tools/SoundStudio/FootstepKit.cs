/*
 * Synthesises the footstep WAV files from a table of ground recipes. Clips pairs each file name
 * with a Ground, and Make renders and writes them one by one. Render layers two Hit calls, then
 * grains and bubbles, into one buffer, fades its end and fits its loudness. A clip's variation is
 * drawn from a single Rng passed down the calls, so adding, removing or reordering draws alters
 * what follows in that clip.
 */
namespace SoundStudio;

/// <summary>
/// The footstep clips: each a heel and a softer toe, noise bursts filtered to the colour of the ground, with knocks,
/// grit, crackle or splashes where the ground has them. Seven takes of each ground, so that walking does not repeat.
/// </summary>
internal static class FootstepKit
{
    /// <summary>A pitched part of a step: a knock's body, a ring, a squelch, sweeping from one pitch to another.</summary>
    internal sealed record Tone(float From, float To, float Level, float Decay);

    /// <summary>
    /// Times are in seconds and pitches in Hz. Peak is not an amplitude: Render turns its ratio to
    /// 0.55 into decibels around Loudness.Footstep, so 0.55 lands 0 to 1.4 dB below that level and
    /// Carpet's 0.3 about 5.3 dB lower still. Length must exceed the 10 ms end fade.
    /// </summary>
    internal sealed record Ground(
        float Band, float Q, float Decay, float Length, float Peak, Tone[] Tones,
        int Grains = 0, float GrainBand = 3000, float GrainSpread = 0.1f, int Bubbles = 0);

    private static readonly Ground Wood = new(900, 1.2f, 0.035f, 0.22f, 0.55f, [new(150, 120, 0.7f, 0.05f)]);
    private static readonly Ground HollowWood = new(520, 2f, 0.06f, 0.3f, 0.6f,
        [new(100, 90, 1f, 0.12f), new(230, 220, 0.35f, 0.08f)]);
    private static readonly Ground Grass = new(2600, 0.7f, 0.06f, 0.26f, 0.4f, [], 30, 4200, 0.12f);
    private static readonly Ground Gravel = new(2000, 0.8f, 0.03f, 0.28f, 0.5f, [], 70, 3200, 0.16f);
    private static readonly Ground Puddle = new(1200, 0.6f, 0.08f, 0.3f, 0.5f, [], 10, 2500, 0.08f, 5);
    private static readonly Ground Concrete = new(1800, 1f, 0.02f, 0.2f, 0.55f, [new(120, 100, 0.3f, 0.03f)]);
    private static readonly Ground Stone = new(2800, 1.5f, 0.025f, 0.2f, 0.55f, [new(1900, 1850, 0.12f, 0.04f)]);
    private static readonly Ground Dirt = new(700, 0.8f, 0.04f, 0.22f, 0.45f, [new(85, 70, 0.3f, 0.04f)], 15, 1500);
    private static readonly Ground Mud = new(420, 0.7f, 0.09f, 0.3f, 0.45f, [new(320, 120, 0.5f, 0.08f)]);
    private static readonly Ground Carpet = new(450, 0.5f, 0.03f, 0.18f, 0.3f, []);
    private static readonly Ground Leaves = new(3500, 0.6f, 0.05f, 0.32f, 0.45f, [], 90, 5000, 0.22f);

    /// <summary>Every clip the game's footstep catalogue reads, with its ground.</summary>
    public static IEnumerable<(string Name, Ground Ground)> Clips()
    {
        var outdoor = new (string, Ground)[]
        {
            ("Wood", Wood), ("Grass", Grass), ("Gravel", Gravel), ("Puddle", Puddle), ("Concrete", Concrete),
            ("Stone", Stone), ("Dirt", Dirt), ("Mud", Mud),
        };
        foreach (var (kind, ground) in outdoor)
        {
            for (int i = 0; i <= 6; i++)
            {
                yield return ($"aOutdoor{kind}{i}", ground);
            }
        }

        for (int i = 1; i <= 6; i++)
        {
            yield return ($"NewCarpet{i}", Carpet);
        }

        // These names have no 3 and the first has no number, so they are listed rather than
        // counted.
        foreach (string suffix in new[] { "", "2", "4", "5", "6", "7" })
        {
            yield return ("aFootstep_wood_hollow" + suffix, HollowWood);
        }

        yield return ("aFootstep_leaves", Leaves);
        for (int i = 2; i <= 7; i++)
        {
            yield return ($"aFootstep_leaves_{i}", Leaves);
        }
    }

    public static void Make(string folder)
    {
        // The seed follows a clip's position in Clips: the first gets 7919, the second 15838.
        // Inserting a name midway therefore changes the sound of every later clip, while appending
        // leaves the earlier ones as they were.
        uint seed = 1;
        foreach (var (name, ground) in Clips())
        {
            Wav.Write(Path.Combine(folder, name + ".wav"), Render(ground, new Rng(seed++ * 7919u)));
        }
    }

    private static float[] Render(Ground ground, Rng rng)
    {
        var buffer = new float[Wav.Samples(ground.Length)];
        float heel = rng.Range(0.004f, 0.01f);
        // The toe lands at 90 ms at the latest, well inside the shortest clip, Carpet's 180 ms.
        float toe = heel + rng.Range(0.045f, 0.08f);
        Hit(buffer, ground, rng, heel, 1);
        Hit(buffer, ground, rng, toe, rng.Range(0.4f, 0.65f));

        // One filter serves all the grains and keeps its state between them, while its centre
        // varies by up to a fifth from take to take.
        var grit = Biquad.BandPass(ground.GrainBand * rng.Range(0.8f, 1.2f), 1.5f);
        for (int g = 0; g < ground.Grains; g++)
        {
            int start = Wav.Samples(heel + rng.Range(0, ground.GrainSpread));
            int length = Wav.Samples(rng.Range(0.002f, 0.008f));
            float level = rng.Range(0.15f, 1f) * 0.6f;
            for (int i = 0; i < length && start + i < buffer.Length; i++)
            {
                // The decay is tied to the grain's own length, so a grain has fallen to about 4%
                // when it stops.
                buffer[start + i] += level * grit.Run(rng.Noise()) * MathF.Exp(-i / (length * 0.3f));
            }
        }

        for (int b = 0; b < ground.Bubbles; b++)
        {
            // Whole-number arguments choose the integer Range, giving 500 to 899 Hz in whole
            // steps.
            float from = rng.Range(500, 900);
            AddTone(buffer, new Tone(from, from * rng.Range(1.5f, 2.2f), rng.Range(0.2f, 0.5f), rng.Range(0.015f, 0.03f)),
                heel + rng.Range(0.01f, 0.2f));
        }

        int fade = Wav.Samples(0.01f);
        for (int i = 0; i < fade; i++)
        {
            // Working backwards from the end, the last sample is multiplied by 0, so the clip ends
            // in silence without a click.
            buffer[buffer.Length - 1 - i] *= i / (float)fade;
        }

        // Each ground at the same loudness, its own peak setting only how far one take differs from the next.
        Loudness.FitMomentary(buffer, Loudness.Footstep + (20 * MathF.Log10(ground.Peak / 0.55f * rng.Range(0.85f, 1f))));
        return buffer;
    }

    /// <summary>
    /// Adds one strike to what the buffer already holds, its noise running from the strike to the
    /// buffer's end; level scales noise and tones alike.
    /// </summary>
    private static void Hit(float[] buffer, Ground ground, Rng rng, float at, float level)
    {
        var filter = Biquad.BandPass(ground.Band * rng.Range(0.85f, 1.15f), ground.Q);
        float decay = ground.Decay * rng.Range(0.8f, 1.2f);
        int start = Wav.Samples(at);
        for (int i = start; i < buffer.Length; i++)
        {
            float t = (i - start) / (float)Wav.Rate;
            float envelope = (1 - MathF.Exp(-t / 0.002f)) * MathF.Exp(-t / decay);
            buffer[i] += level * filter.Run(rng.Noise()) * envelope * 4;
        }

        foreach (var tone in ground.Tones)
        {
            float drift = rng.Range(0.92f, 1.08f);
            // One drift for both ends keeps the sweep's ratio, and the with expression copies the
            // tone, leaving the shared Ground untouched.
            AddTone(buffer, tone with { From = tone.From * drift, To = tone.To * drift, Level = tone.Level * level }, at);
        }
    }

    private static void AddTone(float[] buffer, Tone tone, float at)
    {
        int start = Wav.Samples(at);
        float phase = 0;
        for (int i = start; i < buffer.Length; i++)
        {
            float t = (i - start) / (float)Wav.Rate;
            // The sweep ends after Decay seconds and then holds To: Mud's 320 to 120 Hz passes 220
            // Hz at 40 ms, before drift.
            float hz = tone.From + ((tone.To - tone.From) * Math.Min(1, t / tone.Decay));
            // Summing the phase sample by sample keeps the wave continuous while its pitch moves.
            phase += 2 * MathF.PI * hz / Wav.Rate;
            float envelope = (1 - MathF.Exp(-t / 0.001f)) * MathF.Exp(-t / tone.Decay);
            buffer[i] += tone.Level * MathF.Sin(phase) * envelope;
        }
    }
}
