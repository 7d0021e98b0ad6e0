namespace Wrenna;

/// <summary>
/// A zone of other ground: a character entering it takes the zone's footstep clips and reverb a moment later, and
/// the scene's again as soon as it leaves.
/// </summary>
public class FootstepTrigger : Component
{
    /// <summary>The wait between entering and the steps changing.</summary>
    private const float EntryDelay = 0.15f;

    public GroundType groundType;
    public ReverbPreset reverbPreset;

    // An exit raises a character's count, so that an entry still waiting for its delay does not apply outside.
    private Dictionary<FootstepSounds, int> exits = [];

    protected override void WhenEnabled() => EventManager.OnRunTrigger += OnRunTrigger;

    protected override void WhenDisabled() => EventManager.OnRunTrigger -= OnRunTrigger;

    public void OnRunTrigger(QM_Trigger trigger, SceneObject collidingObject)
    {
        if (trigger == null || collidingObject == null || !GetComponentsInChildren<QM_Trigger>(true).Contains(trigger))
        {
            return;
        }

        FootstepSounds? footsteps = collidingObject.GetComponentInChildren<FootstepSounds>(true);
        if (footsteps == null)
        {
            return;
        }

        if (trigger.triggerType == 2)
        {
            exits[footsteps] = exits.GetValueOrDefault(footsteps) + 1;
            Apply(footsteps, FootstepSettings.SceneGroundType, FootstepSettings.SceneReverbPreset);
            return;
        }

        StartRoutine(Enter(footsteps, exits.GetValueOrDefault(footsteps)));
    }

    private IEnumerable<RoutineWait> Enter(FootstepSounds footsteps, int exitCount)
    {
        yield return RoutineWait.Seconds(EntryDelay);
        if (footsteps != null && exits.GetValueOrDefault(footsteps) == exitCount)
        {
            Apply(footsteps, groundType, reverbPreset);
        }
    }

    private static void Apply(FootstepSounds footsteps, GroundType ground, ReverbPreset reverb)
    {
        footsteps.footstepSounds = Footsteps.GetSoundsForType(ground);
        AudioReverbFilter? filter = footsteps.GetComponent<AudioReverbFilter>();
        if (filter != null)
        {
            filter.ReverbPreset = reverb;
        }
    }
}
