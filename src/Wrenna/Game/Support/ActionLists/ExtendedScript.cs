namespace Wrenna;

/// <summary>
/// Base of cutscenes written as code: the execute-script action sends its function message to a script derived from
/// this, whose method calls <see cref="Execute"/> with a routine of steps that ends in <see cref="Finish"/>. A skip
/// makes every pending and later step end at once.
/// </summary>
public class ExtendedScript : Component
{
    /// <summary>A skip is in progress; every step ends at once until the script finishes.</summary>
    public static bool bSkipping;

    /// <summary>Scripts count ticks at this rate.</summary>
    public const float TicksPerSecond = 40f;

    public Char? cWrenna;
    public Action? caller;

    private Routine? running;

    /// <summary>Starts the script's routine on behalf of the action, which waits until <see cref="Finish"/>.</summary>
    public void Execute(IEnumerable<RoutineWait> routine, Action action)
    {
        caller = action;
        action.isRunning = true;

        // A skip resets the action before it asks again, so a script already under way is not started a second time:
        // the running one hurries to its end and hands the action back.
        if (running is { IsRunning: true })
        {
            return;
        }

        cWrenna = GetChar("CharWrenna", true);
        running = StartRoutine(routine);
    }

    /// <summary>The last step of a script: hands control back to the action.</summary>
    public IEnumerable<RoutineWait> Finish()
    {
        if (caller != null)
        {
            caller.isRunning = false;
        }

        bSkipping = false;
        yield return RoutineWait.NextFrame;
    }

    /// <summary>Received from the execute-script action when its list is skipped.</summary>
    public void OnSkip() => bSkipping = true;

    public void StartSkipBlock() => ZovuDededoz.stateHandler?.StartCutscene();

    public void EndSkipBlock() => ZovuDededoz.stateHandler?.EndCutscene();

    /// <summary>The character on the object of that name, or none (logged unless errors are ignored).</summary>
    public Char? GetChar(string objectName, bool ignoreErrors = false)
    {
        SceneObject? found = SceneObject.Find(objectName);
        if (found == null)
        {
            if (!ignoreErrors)
            {
                Stagio.Log.Error("ERROR: No object named " + objectName + " was found.", this);
            }

            return null;
        }

        Char? character = found.GetComponent<Char>();
        if (character == null && !ignoreErrors)
        {
            Stagio.Log.Error("ERROR: The object " + objectName + " has no character component.", this);
        }

        return character;
    }

    /// <summary>Waits about that many seconds, counted in physics steps per frame, so that the wait lasts the same
    /// number of frames whatever the frame rate.</summary>
    public IEnumerable<RoutineWait> Wait(float seconds)
    {
        float remaining = seconds;
        while (!bSkipping && remaining > 0f)
        {
            remaining -= Time.FixedDeltaTime;
            yield return RoutineWait.NextFrame;
        }
    }

    /// <summary>Waits that many ticks of a fortieth of a second.</summary>
    public IEnumerable<RoutineWait> Wait(int ticks)
    {
        yield return StartRoutine(Wait(ticks / TicksPerSecond));
    }
}
