/*
 * Adapts a character to the ground it walks on, by changing the reverb preset and footstep clips
 * of components found beneath its object.
 */
namespace QM;

/// <summary>Gives a character the footstep clips and the reverb of a kind of ground.</summary>
public class ActionSetFootstep : Action
{
    public GroundType groundType = GroundType.Wood;
    public ReverbPreset reverbPreset = ReverbPreset.Off;
    public int constantID;
    public Char? m_Char;
    public Char? m_RuntimeChar;

    public ActionSetFootstep()
    {
        category = ActionCategory.Sound;
        title = "Change footsteps";
        description = "Changes the footstep category for the character.";
    }

    /// <summary>
    /// The fixed -1 is the value other actions use for an unset parameter ID, so the character
    /// comes from the ID or the direct reference.
    /// </summary>
    public override void AssignValues(List<ActionParameter>? parameters) =>
        m_RuntimeChar = AssignFile(parameters, -1, constantID, m_Char);

    public override float Run()
    {
        if (m_RuntimeChar == null)
        {
            return 0f;
        }

        AudioReverbFilter? reverb = m_RuntimeChar.SceneObject.GetComponentInChildren<AudioReverbFilter>();
        // Reverb and footsteps are handled separately; a character lacking one component still
        // gets the other change.
        if (reverb != null)
        {
            reverb.ReverbPreset = reverbPreset;
        }

        FootstepSounds? footsteps = m_RuntimeChar.SceneObject.GetComponentInChildren<FootstepSounds>();
        if (footsteps != null)
        {
            // The clips are looked up by ground type and replace the walking set; runSounds is
            // left as it was.
            footsteps.footstepSounds = Footsteps.GetSoundsForType(groundType);
        }

        return 0f;
    }
}
