/*
 * Starts an audio mixer transition, either to one snapshot or to a weighted mix. Run begins the
 * transition on its first call and, when asked to wait, returns the transition time so the list
 * pauses; the second call just clears isRunning and ends. The mixer performs the blend itself, so
 * nothing is updated in between.
 */
namespace QM;

/// <summary>Moves the audio mixer to one snapshot or to a weighted blend of several.</summary>
public class ActionMixerSnapshot : Action
{
    /// <summary>
    /// Exactly 1 selects the single snapshot; any other value, including the 0 set by
    /// CreateNew_Mix, selects the list.
    /// </summary>
    public int numSnapshots = 1;
    public AudioMixer? audioMixer;
    public AudioMixerSnapshot? snapshot;
    public List<SnapshotMix> snapshotMixes = [];
    public float changeTime = 0.1f;

    public ActionMixerSnapshot()
    {
        category = ActionCategory.Sound;
        title = "Set Mixer snapshot";
        description = "Transitions to a single or multiple Audio Mixer snapshots.";
    }

    /// <summary>
    /// The copy gets a separate list, so adding or removing mixes in one action does not alter the
    /// other.
    /// </summary>
    protected override void CopyOwnState() => snapshotMixes = [.. snapshotMixes];

    public override float Run()
    {
        // Reached after the wait; without this check the transition would be started again.
        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }

        isRunning = true;
        if (numSnapshots == 1)
        {
            if (snapshot == null)
            {
                LogWarning("No Audio Mixer Snapshot assigned.");
                isRunning = false;
                return 0f;
            }

            snapshot.TransitionTo(changeTime);
        }
        else
        {
            // A blend goes through the mixer, so without one the action ends at once.
            if (audioMixer == null)
            {
                isRunning = false;
                return 0f;
            }

            // The two lists are matched by position. An entry without a snapshot is left out of
            // both: three mixes with an empty middle one give two snapshots and two weights.
            // Weights are passed on unscaled.
            var snapshots = new List<AudioMixerSnapshot>();
            var weights = new List<float>();
            foreach (SnapshotMix mix in snapshotMixes)
            {
                if (mix.snapshot != null)
                {
                    snapshots.Add(mix.snapshot);
                    weights.Add(mix.weight);
                }
            }

            audioMixer.TransitionToSnapshots(snapshots, weights, changeTime);
        }

        // A zero or negative time leaves nothing to wait for, so the action finishes even if
        // willWait is set.
        if (changeTime > 0f && willWait)
        {
            return changeTime;
        }

        isRunning = false;
        return 0f;
    }

    public static ActionMixerSnapshot CreateNew_Single(AudioMixerSnapshot snapshot, float transitionTime = 0.1f,
        bool waitUntilFinish = false) => new()
        {
            numSnapshots = 1,
            snapshot = snapshot,
            changeTime = transitionTime,
            willWait = waitUntilFinish,
        };

    public static ActionMixerSnapshot CreateNew_Mix(List<SnapshotMix> snapshotMixData, AudioMixer audioMixer,
        float transitionTime = 0.1f, bool waitUntilFinish = false) => new()
        {
            numSnapshots = 0,
            snapshotMixes = snapshotMixData,
            audioMixer = audioMixer,
            changeTime = transitionTime,
            willWait = waitUntilFinish,
        };
}
