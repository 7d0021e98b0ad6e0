/*
 * Opens a jaw bone by the loudness of the audio source on the same object. Each late frame, while
 * that source plays, the mean loudness of its latest samples becomes a target from 0 to 0.3, and
 * output eases towards it; with no playback output falls to 0 at once. The result is then added to
 * one component of the jaw's local rotation. WhenCreated must run first, with jawBone already set,
 * as it stores the rotation that the non-additive mode starts from.
 */
namespace QM;

/// <summary>Opens a character's jaw by the loudness of its voice.</summary>
public class AutoLipSync : Component
{
    public Transform? jawBone;
    public Coord coordinateToAffect = Coord.W;
    public float rotationFactor = 10;
    public bool isAdditive = true;
    public float volume;
    public float bin = 0.04f;
    public int width = 64;
    public float output;

    private float[] samples = [];
    private Quaternion jawRotation;
    private AudioSource? audioSource;
    private Char? character;
    private Quaternion originalRotation;

    protected override void WhenCreated()
    {
        audioSource = GetComponent<AudioSource>();
        character = GetComponent<Char>();
        if (jawBone != null)
        {
            originalRotation = jawBone.LocalRotation;
        }
    }

    protected override void LateFrame()
    {
        // A width below one reads nothing, whose mean would carry NaN into the jaw.
        if (audioSource != null && audioSource.IsPlaying && width > 0)
        {
            // width is public and may change during play, so the buffer is replaced when its
            // length no longer fits.
            if (samples.Length != width)
            {
                samples = new float[width];
            }

            audioSource.GetOutputData(samples, 0);
            float level = 0;
            foreach (float sample in samples)
            {
                level += Math.Abs(sample);
            }

            level /= width;
            float speechVolume = Options.GetSpeechVolume();
            // Divides out the speech volume option, and skips that at 0, where the division would
            // give infinity or NaN.
            if (speechVolume > 0f)
            {
                level /= speechVolume;
            }

            if (Math.Abs(level - volume) <= bin)
            {
                level = volume;
            }

            // A mean of 0.1 at speech volume 0.5 gives level 0.2, hence a target of 0.4 * 0.3 =
            // 0.12.
            float target = Math.Clamp(2f * level, 0f, 1f) * 0.3f;
            volume = target;
            output = Mathf.Lerp(output, target, Time.DeltaTime * Math.Abs(rotationFactor));
        }
        else
        {
            output = 0f;
        }

        // A talking character passes even at zero output, which in the non-additive mode puts the
        // jaw back at its stored rotation.
        if (jawBone == null || ((character == null || !character.isTalking) && Mathf.Approximately(output, 0f)))
        {
            return;
        }

        jawRotation = isAdditive ? jawBone.LocalRotation : originalRotation;
        switch (coordinateToAffect)
        {
            case Coord.W:
                jawRotation.W += output;
                break;
            case Coord.X:
                jawRotation.X += output;
                break;
            case Coord.Y:
                jawRotation.Y += output;
                break;
            case Coord.Z:
                jawRotation.Z += output;
                break;
        }

        jawBone.LocalRotation = jawRotation;
    }
}
