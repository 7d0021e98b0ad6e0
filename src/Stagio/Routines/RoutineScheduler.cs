/*
 * Drives routines as enumerators. Start runs the body at once through Advance, which steps it
 * until Wait files it in one of three lists, or among another routine's waiters, or until it ends.
 * The Run methods hand their list to Resume, which advances the routines that are due and keeps
 * the others. Finish handles the end: it disposes the body and advances the waiters. A stopped
 * routine's list entry stays behind until Resume meets it and drops it.
 */
namespace Stagio;

/// <summary>
/// Runs routines: each up to its next wait, then again when the wait is over, in the frame phase that the wait
/// belongs to.
/// </summary>
internal static class RoutineScheduler
{
    private static List<Waiting> frameWaits = [];
    private static List<Waiting> stepWaits = [];
    private static List<Waiting> endWaits = [];
    private static bool inEndOfFrame;
    private static long stepCount;

    public static Routine Start(Component owner, IEnumerable<RoutineWait> routine, string? name)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (owner.IsDestroyed || owner.SceneObject is null || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Error($"Routine {name ?? "(unnamed)"} cannot start: \"{owner.SceneObject?.Name}\" is inactive.",
                owner);
            // This handle never runs: stopping it does nothing, and waiting for it is over at
            // once.
            return new Routine(owner, null, name);
        }

        var r = new Routine(owner, routine.GetEnumerator(), name) { IsRunning = true };
        (owner.Routines ??= []).Add(r);
        // Runs the body to its first unfinished wait before Start returns, so the returned handle
        // may already have ended. The routine is in the owner's list by now, so StopAll called
        // from the body finds it.
        Advance(r);
        return r;
    }

    public static void Stop(Routine r)
    {
        if (!r.IsRunning)
        {
            return;
        }

        r.IsRunning = false;
        // While the body is inside MoveNext it must not be disposed; Advance sees the cleared flag
        // once MoveNext returns and finishes the routine then.
        if (!r.Executing)
        {
            Finish(r);
        }
    }

    public static void StopAll(Component owner)
    {
        if (owner.Routines is not { Count: > 0 } routines)
        {
            return;
        }

        // Finish removes routines from the owner's list, which would break a loop over the list
        // itself.
        Routine[] copy = [.. routines];
        foreach (Routine r in copy)
        {
            Stop(r);
        }
    }

    public static void StopNamed(Component owner, string name)
    {
        if (owner.Routines is not { Count: > 0 } routines)
        {
            return;
        }

        Routine[] copy = [.. routines];
        foreach (Routine r in copy)
        {
            if (r.Name == name)
            {
                Stop(r);
            }
        }
    }

    /// <summary>After each physics step.</summary>
    public static void RunPhysicsStep()
    {
        // Counted before resuming: a wait filed at count 5 is due at 6, and one filed during this
        // pass is marked 6 and waits for 7.
        stepCount++;
        Resume(stepWaits, WaitKind.NextPhysicsStep);
    }

    /// <summary>After EachFrame and the named timers: frame, seconds, condition, task and operation waits.</summary>
    public static void RunUpdate() => Resume(frameWaits, WaitKind.NextFrame);

    /// <summary>At the frame's end, after drawing.</summary>
    public static void RunEndOfFrame()
    {
        inEndOfFrame = true;
        try
        {
            Resume(endWaits, WaitKind.EndOfFrame);
        }
        finally
        {
            inEndOfFrame = false;
        }
    }

    /// <summary>Runs a routine on until it waits for something not yet there, or ends.</summary>
    private static void Advance(Routine r)
    {
        while (true)
        {
            bool more;
            r.Executing = true;
            try
            {
                more = r.Body!.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, r.Owner);
                more = false;
            }
            finally
            {
                r.Executing = false;
            }

            // A routine stopped from inside ends here even if it yielded another wait, which is
            // then ignored.
            if (!more || !r.IsRunning)
            {
                r.IsRunning = false;
                Finish(r);
                return;
            }

            // A wait that is already over returns false, and the loop steps the body again within
            // the same call.
            if (Wait(r, r.Body!.Current))
            {
                return;
            }
        }
    }

    /// <summary>Files the routine under its wait; false if the wait is already over.</summary>
    private static bool Wait(Routine r, RoutineWait wait)
    {
        int frame = Time.FrameCount;
        switch (wait.Kind)
        {
            case WaitKind.NextFrame:
                frameWaits.Add(new Waiting(r, wait, frame, 0));
                return true;
            case WaitKind.GameSeconds:
                // The mark is an absolute due time: 2 seconds asked for at game time 10 gives 12.
                frameWaits.Add(new Waiting(r, wait, frame, Time.GameTimeExact + wait.Duration));
                return true;
            case WaitKind.RealSeconds:
                frameWaits.Add(new Waiting(r, wait, frame, Time.RealTimeExact + wait.Duration));
                return true;
            case WaitKind.EndOfFrame:
                // Begun during the frame's end, it ends at the next frame's end.
                endWaits.Add(new Waiting(r, wait, inEndOfFrame ? frame + 1 : frame, 0));
                return true;
            case WaitKind.NextPhysicsStep:
                stepWaits.Add(new Waiting(r, wait, frame, stepCount));
                return true;
            case WaitKind.Routine:
                var other = (Routine)wait.Target!;
                // A routine waiting for itself could never be woken, so that counts as over, like
                // waiting for one that has ended.
                if (!other.IsRunning || ReferenceEquals(other, r))
                {
                    return false;
                }

                (other.Waiters ??= []).Add(r);
                // Filed in no list; Finish of the other routine advances it.
                return true;
            default:
                if (IsOver(r, wait))
                {
                    return false;
                }

                frameWaits.Add(new Waiting(r, wait, frame, 0));
                return true;
        }
    }

    /// <summary>
    /// A failed or cancelled task counts as completed too, so the routine goes on and must look at
    /// the task itself to learn of the failure.
    /// </summary>
    private static bool IsOver(Routine r, RoutineWait wait)
    {
        try
        {
            return wait.Kind switch
            {
                WaitKind.Task => ((Task)wait.Target!).IsCompleted,
                WaitKind.Operation => ((AsyncOperation)wait.Target!).IsDone,
                _ => true,
            };
        }
        catch (Exception e)
        {
            Log.Exception(e, r.Owner);
            Stop(r);
            return true;
        }
    }

    private static void Resume(List<Waiting> list, WaitKind phase)
    {
        // Routines that wait again during the pass are appended beyond this count, so they aren't
        // looked at until the next pass.
        int count = list.Count;
        if (count == 0)
        {
            return;
        }

        int frame = Time.FrameCount;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Waiting w = list[i];
            Routine r = w.Routine;
            if (!r.IsRunning)
            {
                continue;
            }

            if (!IsDue(w, phase, frame))
            {
                // Compacts in place: kept never exceeds i, so no unread entry is overwritten.
                list[kept++] = w;
                continue;
            }

            Advance(r);
        }

        // Moves entries added during the pass down behind the kept ones. With three entries of
        // which the middle one resumes and waits again, slots 0 and 2 become 0 and 1, the new
        // entry moves from 3 to 2, and one leftover slot is cut off.
        for (int i = count; i < list.Count; i++)
        {
            list[kept++] = list[i];
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    private static bool IsDue(Waiting w, WaitKind phase, int frame)
    {
        switch (phase)
        {
            case WaitKind.EndOfFrame:
                // Filed in frame 7 before its end, a wait is due at that same end; filed during
                // the end, it carries 8.
                return frame >= w.Frame;
            case WaitKind.NextPhysicsStep:
                return stepCount > (long)w.Mark;
        }

        // A later frame is required whatever the kind, so even a wait of 0 seconds lasts until the
        // next frame.
        if (frame <= w.Frame)
        {
            return false;
        }

        return w.Wait.Kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.GameSeconds => Time.GameTimeExact >= w.Mark,
            WaitKind.RealSeconds => Time.RealTimeExact >= w.Mark,
            _ => IsOver(w.Routine, w.Wait),
        };
    }

    private static void Finish(Routine r)
    {
        IEnumerator<RoutineWait>? body = r.Body;
        // Detached before Dispose, because disposing a suspended iterator runs its finally blocks,
        // and code there may call back into the scheduler.
        r.Body = null;
        r.Owner.Routines?.Remove(r);
        try
        {
            body?.Dispose();
        }
        catch (Exception e)
        {
            Log.Exception(e, r.Owner);
        }

        if (r.Waiters is { } waiters)
        {
            // Waiters go on at once, inside this call, rather than in a later phase. One of them
            // may stop another, hence the check before each is advanced.
            r.Waiters = null;
            foreach (Routine waiter in waiters)
            {
                if (waiter.IsRunning)
                {
                    Advance(waiter);
                }
            }
        }
    }

    /// <summary>A routine filed under a wait: the frame it was filed in, and a due time or step count.</summary>
    private readonly record struct Waiting(Routine Routine, RoutineWait Wait, int Frame, double Mark);
}
