/*
 * Swaps the clips a FootstepSounds component uses for walking or running. AssignValues finds the
 * component, either beneath the player's object or through the usual parameter and ID lookup, and
 * stores it in runtimeFootstepSounds. Run then replaces one of the component's two clip sets and
 * finishes in a single call.
 */
namespace QM;

/// <summary>Replaces a footstep player's walking or running clips.</summary>
public class ActionFootstepSounds : Action
{
    public int constantID;
    public int parameterID = -1;
    public FootstepSounds? footstepSounds;
    public FootstepSounds? runtimeFootstepSounds;
    public bool isPlayer;
    public FootstepSoundType footstepSoundType = FootstepSoundType.Walk;
    public AudioClip?[] newSounds = [];

    public ActionFootstepSounds()
    {
        category = ActionCategory.Sound;
        title = "Change footsteps";
        description = "Changes the sounds used by a FootstepSounds component.";
    }

    /// <summary>
    /// Gives a copied action its own array, so replacing an entry in one leaves the other alone;
    /// the clips themselves are shared.
    /// </summary>
    protected override void CopyOwnState() => newSounds = [.. newSounds];

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (isPlayer)
        {
            // Without a player nothing changes, not even the footsteps an earlier run found.
            runtimeFootstepSounds = null;
            Player? player = ZovuDededoz.player;
            if (player != null)
            {
                // The search covers the player's object and its children, and may find nothing,
                // which Run reports.
                runtimeFootstepSounds = player.SceneObject.GetComponentInChildren<FootstepSounds>();
            }

            return;
        }

        // Reached when the target is not the player; the parameter, constant ID and direct
        // reference are then used.
        runtimeFootstepSounds = AssignFile(parameters, parameterID, constantID, footstepSounds);
    }

    public override float Run()
    {
        if (runtimeFootstepSounds == null)
        {
            LogWarning("No FootstepSounds component set.");
            return 0f;
        }

        // Any type other than Walk changes the running clips; the other set keeps its sounds.
        if (footstepSoundType == FootstepSoundType.Walk)
        {
            runtimeFootstepSounds.footstepSounds = newSounds;
        }
        else
        {
            runtimeFootstepSounds.runSounds = newSounds;
        }

        return 0f;
    }

    public static ActionFootstepSounds CreateNew(FootstepSounds footstepSoundsToModify,
        FootstepSoundType footstepSoundType, AudioClip?[] newSounds) => new()
        {
            footstepSounds = footstepSoundsToModify,
            footstepSoundType = footstepSoundType,
            newSounds = newSounds,
        };
}
