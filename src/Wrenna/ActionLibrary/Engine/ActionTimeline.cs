/*
 * Controls a sequence director in two stages. AssignValues resolves the director and the objects
 * to bind for this run, and Run then acts on those results. When Play is waited for, the first Run
 * call starts the sequence and returns the time left, and the second call cleans up. Prepare swaps
 * the sequence, sets bindings and tells bound characters that they enter, while ExitCharacters
 * tells them that they leave. Skip brings about the outcome without the wait, and Reset uses it
 * when the action is interrupted while running.
 */
namespace QM;

/// <summary>Plays or stops a sequence of timed tracks on a director, handing bound characters to it meanwhile.
/// </summary>
public class ActionTimeline : Action
{
    /// <summary>An object to bind to one of the sequence's tracks, or the player.</summary>
    public class BindingData
    {
        /// <summary>
        /// AssignValues writes the resolved object back here, so the field holds both the
        /// configured object and the result for the current run.
        /// </summary>
        public SceneObject? gameObject;
        public bool isPlayer;
        public int constantID;
        public int parameterID = -1;

        public BindingData()
        {
        }

        /// <summary>
        /// Copies field by field; the new entry refers to the same scene object as the other one.
        /// </summary>
        public BindingData(BindingData other)
        {
            gameObject = other.gameObject;
            isPlayer = other.isPlayer;
            constantID = other.constantID;
            parameterID = other.parameterID;
        }
    }

    public ActionDirectorMethod method = ActionDirectorMethod.Play;
    public SequenceDirector? director;
    public int directorConstantID;
    public int directorParameterID = -1;
    /// <summary>
    /// Set by AssignValues and read by Run, Skip and ExitCharacters in place of director. While it
    /// is null, Run ends at once and Skip does nothing.
    /// </summary>
    public SequenceDirector? runtimeDirector;
    public Sequence? newTimeline;
    public bool restart = true;
    /// <summary>
    /// Read only under Stop, where it halts the sequence at its current time instead of ending it.
    /// </summary>
    public bool pause;
    /// <summary>
    /// Its meaning depends on the method: a waited-for Play turns the main camera off until it
    /// finishes, while Stop turns the camera on.
    /// </summary>
    public bool disableCamera;
    public bool updateBindings;
    /// <summary>
    /// Matched to tracks by position, so entry 2 goes to track 2. Entries beyond the last track are
    /// ignored, and tracks beyond the last entry keep their binding.
    /// </summary>
    public BindingData[] newBindings = [];

    public ActionTimeline()
    {
        category = ActionCategory.Engine;
        title = "Control Timeline";
        description = "Controls a Timeline.  This is only compatible with Stagio 2017 or later.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeDirector = AssignFile(parameters, directorParameterID, directorConstantID, director);
        foreach (BindingData binding in newBindings)
        {
            if (binding.isPlayer)
            {
                Player? player = ZovuDededoz.player;
                if (player != null)
                {
                    binding.gameObject = player.SceneObject;
                }
                else
                {
                    // Only a warning: the entry keeps whatever object it held before, and the
                    // remaining bindings are still resolved.
                    QMDebug.LogWarning("Cannot bind timeline track to Player, because no Player was found!",
                        runtimeDirector);
                }
            }
            else
            {
                binding.gameObject = AssignFile(parameters, binding.parameterID, binding.constantID,
                    binding.gameObject);
            }
        }
    }

    public override float Run()
    {
        // Second call, made after the wait. The director is not asked whether it has finished; the
        // time returned by the first call is relied on.
        if (isRunning)
        {
            if (method == ActionDirectorMethod.Play && disableCamera)
            {
                ZovuDededoz.mainCamera?.Enable();
            }

            ExitCharacters();
            isRunning = false;
            return 0f;
        }

        isRunning = true;
        SequenceDirector? sequencer = runtimeDirector;
        if (sequencer == null)
        {
            isRunning = false;
            return 0f;
        }

        if (method == ActionDirectorMethod.Stop)
        {
            if (disableCamera)
            {
                ZovuDededoz.mainCamera?.Enable();
            }

            // A paused sequence can be resumed, so its characters are not told to leave; only a
            // full stop releases them and moves the time to the end.
            if (pause)
            {
                sequencer.Pause();
            }
            else
            {
                ExitCharacters();
                sequencer.Time = sequencer.Duration;
                sequencer.Stop();
            }

            isRunning = false;
            return 0f;
        }

        // Prepare runs only on a restart, so when resuming, newTimeline and newBindings have no
        // effect and the sequence goes on from its current time.
        if (restart)
        {
            Prepare(sequencer);
            sequencer.Time = 0;
            sequencer.Play();
        }
        else
        {
            sequencer.Resume();
        }

        if (!willWait)
        {
            // The run loop clears the flag of an action that did not wait; the list's next reset finds it clear.
            isRunning = false;
            return 0f;
        }

        // Reached only when the action waits, because it is the second Run call that turns the
        // camera back on. Turning it off before the check above would leave it off.
        if (disableCamera)
        {
            ZovuDededoz.mainCamera?.Disable();
        }

        // The wait is the part still to play: with a duration of 10 and a time of 4 it is 6. The
        // lower bound keeps a time past the end from giving a negative wait.
        return (float)Math.Max(0.0, sequencer.Duration - sequencer.Time);
    }

    public override void Skip()
    {
        SequenceDirector? sequencer = runtimeDirector;
        if (sequencer == null)
        {
            return;
        }

        // Applies to both methods: a skipped Play may have turned the camera off earlier, and a
        // skipped Stop is meant to turn it on.
        if (disableCamera)
        {
            ZovuDededoz.mainCamera?.Enable();
        }

        if (method == ActionDirectorMethod.Stop)
        {
            if (pause)
            {
                sequencer.Pause();
            }
            else
            {
                sequencer.Stop();
            }

            return;
        }

        // A looping sequence has no final moment to jump to, so skipping leaves it playing, just
        // as running it without a wait would.
        if (sequencer.wrapMode == SequenceWrapMode.Loop)
        {
            if (restart)
            {
                Prepare(sequencer);
                sequencer.Play();
            }
            else
            {
                sequencer.Resume();
            }

            return;
        }

        ExitCharacters();
        sequencer.Stop();
        sequencer.Time = sequencer.Duration;
    }

    /// <summary>
    /// An action reset during its wait is finished through Skip, which turns the main camera back
    /// on if this action had turned it off.
    /// </summary>
    public override void Reset(ActionList actionList)
    {
        if (isRunning)
        {
            isRunning = false;
            Skip();
        }

        base.Reset(actionList);
    }

    /// <summary>
    /// The order matters: the sequence is swapped first, bindings are set next, and a character is
    /// notified only once its track has its final binding.
    /// </summary>
    private void Prepare(SequenceDirector sequencer)
    {
        if (newTimeline != null)
        {
            // Bindings are read out before the swap and put back by track index up to the shorter
            // count. With three old tracks and two new ones, bindings 0 and 1 carry over and the
            // third is dropped.
            List<SceneObject?> old = [];
            if (sequencer.sequence != null)
            {
                for (int i = 0; i < sequencer.sequence.tracks.Count; i++)
                {
                    old.Add(sequencer.GetBinding(i));
                }
            }

            sequencer.SequenceAsset = newTimeline;
            for (int i = 0; i < old.Count && i < newTimeline.tracks.Count; i++)
            {
                sequencer.SetBinding(i, old[i]);
            }
        }

        int count = sequencer.sequence?.tracks.Count ?? 0;
        for (int i = 0; i < count; i++)
        {
            // An entry without a live object does not clear the track, which keeps its current
            // binding, including one carried over above.
            if (updateBindings && i < newBindings.Length && newBindings[i].gameObject.Live() is { } bound)
            {
                sequencer.SetBinding(i, bound);
            }

            if (sequencer.GetBinding(i).Live() is { } target &&
                target.GetComponent<Char>().Live() is { } character)
            {
                character.OnEnterTimeline(sequencer, i);
            }
        }
    }

    /// <summary>
    /// Walks the bindings as they stand now. A null director or one without a sequence gives a
    /// count of 0, so the loop body runs only with a director present.
    /// </summary>
    private void ExitCharacters()
    {
        SequenceDirector? sequencer = runtimeDirector;
        int count = sequencer != null ? sequencer.sequence?.tracks.Count ?? 0 : 0;
        for (int i = 0; i < count; i++)
        {
            if (sequencer!.GetBinding(i).Live() is { } target &&
                target.GetComponent<Char>().Live() is { } character)
            {
                character.OnExitTimeline(sequencer, i);
            }
        }
    }

    /// <summary>
    /// Fills in director but not runtimeDirector, so AssignValues has to run before Run can find
    /// anything to play.
    /// </summary>
    public static ActionTimeline CreateNew_Play(SequenceDirector director, Sequence? timelineAsset = null,
        bool playFromBeginning = true, bool disableQMCamera = false, bool waitUntilFinish = false) => new()
        {
            method = ActionDirectorMethod.Play,
            director = director,
            newTimeline = timelineAsset,
            restart = playFromBeginning && timelineAsset != null,
            disableCamera = disableQMCamera,
            willWait = waitUntilFinish,
        };

    /// <summary>
    /// enableQMCamera is stored in disableCamera because Run and Skip read that flag under Stop as
    /// the order to turn the camera on.
    /// </summary>
    public static ActionTimeline CreateNew_Stop(SequenceDirector director, bool pauseTimeline = false,
        bool enableQMCamera = true) => new()
        {
            method = ActionDirectorMethod.Stop,
            director = director,
            pause = pauseTimeline,
            disableCamera = enableQMCamera,
        };
}
