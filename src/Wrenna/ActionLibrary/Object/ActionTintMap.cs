/*
 * Switches a tint-map follower to another map, or changes the strength of its tint, at once or
 * over time. AssignValues finds the follower and the new map, and Run then acts on one of the two
 * according to tintMapMethod. Only a timed strength change can make Run wait, using isRunning to
 * tell the second call from the first. Skip brings about the same end result without the wait.
 */
namespace QM;

/// <summary>Changes the tint map a tint-map follower uses, or the strength of its tint.</summary>
public class ActionTintMap : Action
{
    public bool isPlayer;
    public FollowTintMap? followTintMap;
    public int followTintMapConstantID;
    public int followTintMapParameterID = -1;
    public FollowTintMap? runtimeFollowTintMap;
    public TintMapMethod tintMapMethod = TintMapMethod.ChangeTintMap;
    public float newIntensity = 1f;
    public bool isInstant = true;
    public float timeToChange;
    public bool followDefault;
    public TintMap? newTintMap;
    public int newTintMapConstantID;
    public int newTintMapParameterID = -1;
    public TintMap? runtimeNewTintMap;

    public ActionTintMap()
    {
        category = ActionCategory.Object;
        title = "Change Tint map";
        description = "Changes which Tint map a FollowTintMap component uses, and the intensity of the effect.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // For the player, a sprite child is the only place searched when there is one. The wider
        // search through the player's children happens only without a sprite child, so a follower
        // elsewhere is not found as a fallback.
        if (isPlayer)
        {
            Player? player = ZovuDededoz.player;
            Transform? sprite = player != null ? player.spriteChild : null;
            runtimeFollowTintMap = sprite != null ? sprite.SceneObject.GetComponent<FollowTintMap>()
                : player != null ? player.SceneObject.GetComponentInChildren<FollowTintMap>(true) : null;
        }
        else
        {
            runtimeFollowTintMap = AssignFile(parameters, followTintMapParameterID, followTintMapConstantID,
                followTintMap);
        }

        runtimeNewTintMap = AssignFile(parameters, newTintMapParameterID, newTintMapConstantID, newTintMap);
        // A negative duration is raised to zero, which Run treats as an instant change.
        timeToChange = Math.Max(timeToChange, 0f);
    }

    public override float Run()
    {
        // A second call means that the wait asked for below is over, so it only clears the flag
        // and ends.
        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }

        if (runtimeFollowTintMap == null)
        {
            if (isPlayer)
            {
                LogWarning("Could not find a FollowTintMap component on the Player - be sure to place one on the " +
                    "sprite child.");
                return 0f;
            }

            return ActionKit.Missing(this, "tint-map follower");
        }

        if (tintMapMethod == TintMapMethod.ChangeTintMap)
        {
            // Following the default takes precedence: a new map is then ignored and may be
            // missing. Without it, a missing map leaves the follower untouched.
            if (followDefault)
            {
                runtimeFollowTintMap.useDefaultTintMap = true;
            }
            else if (runtimeNewTintMap == null)
            {
                LogWarning("Could not change " + runtimeFollowTintMap.SceneObject.Name + " - no alternative provided!");
                return 0f;
            }
            else
            {
                runtimeFollowTintMap.useDefaultTintMap = false;
                runtimeFollowTintMap.tintMap = runtimeNewTintMap;
            }

            // The reset follows the field changes, so that it works with the new choice of map.
            runtimeFollowTintMap.ResetTintMap();
            return 0f;
        }

        float time = isInstant ? 0f : timeToChange;
        runtimeFollowTintMap.SetIntensity(newIntensity, time);
        // With a time of 2 and willWait set, this call returns 2 and the next returns 0. Without
        // willWait the change still takes 2, but the action ends at once.
        if (willWait && time > 0f)
        {
            isRunning = true;
            return time;
        }

        return 0f;
    }

    public override void Skip()
    {
        if (runtimeFollowTintMap == null)
        {
            return;
        }

        // The strength is set with a time of zero, whatever duration was chosen. A map change has
        // no duration, so Run can serve for it as it is.
        if (tintMapMethod == TintMapMethod.ChangeIntensity)
        {
            runtimeFollowTintMap.SetIntensity(newIntensity, 0f);
            return;
        }

        Run();
        isRunning = false;
    }

    public static ActionTintMap CreateNew_ChangeTintMap(FollowTintMap tintMapFollower, TintMap newTintMap) =>
        new() { followTintMap = tintMapFollower, tintMapMethod = TintMapMethod.ChangeTintMap, newTintMap = newTintMap };

    /// <summary>
    /// A transition time of zero or less makes the change instant, and waitUntilFinish then has no
    /// effect.
    /// </summary>
    public static ActionTintMap CreateNew_ChangeIntensity(FollowTintMap tintMapFollower, float newIntensity,
        float transitionTime = 0f, bool waitUntilFinish = false) => new()
        {
            followTintMap = tintMapFollower,
            tintMapMethod = TintMapMethod.ChangeIntensity,
            newIntensity = newIntensity,
            timeToChange = transitionTime,
            isInstant = transitionTime <= 0f,
            willWait = waitUntilFinish,
        };
}
