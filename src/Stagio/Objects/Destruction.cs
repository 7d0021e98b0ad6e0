/*
 * Holds doomed objects with their due time in one list and takes them apart when the engine's end
 * phase calls RunDue. Schedule only marks and queues, while DestroyNow acts at once and picks the
 * path by the target's kind. Both the object and the component path disable first, then run the
 * destroyed hooks, and set IsDestroyed last, so hooks still see their target as existing.
 */
namespace Stagio;

/// <summary>
/// Destroys objects: at once, at the frame's end, or after some seconds of game time.
/// </summary>
internal static class Destruction
{
    private static List<Doomed> scheduled = [];

    public static void Schedule(StagioObject obj, float delay)
    {
        // A negative delay counts as zero, which makes the entry due at the next RunDue.
        double due = Time.GameTimeExact + Math.Max(0f, delay);
        obj.IsDoomed = true;
        scheduled.Add(new Doomed(obj, due));
    }

    /// <summary>At the frame's end: destroys what is due, including what a destruction doomed meanwhile.</summary>
    public static void RunDue()
    {
        double now = Time.GameTimeExact;
        for (int pass = 0; pass < 10 && scheduled.Count > 0; pass++)
        {
            // Hooks run by DestroyNow may append entries, so the pass stops at the count it began
            // with. With 3 entries and a fourth added meanwhile, index 3 survives the sweep below
            // and is judged in the second pass.
            int count = scheduled.Count;
            bool any = false;
            for (int i = 0; i < count; i++)
            {
                Doomed d = scheduled[i];
                if (d.Due <= now && !d.Target.IsDestroyed)
                {
                    any = true;
                    DestroyNow(d.Target);
                }
            }

            int kept = 0;
            for (int i = 0; i < scheduled.Count; i++)
            {
                Doomed d = scheduled[i];
                // An old entry that was due is dropped even if its target survived, as a Transform
                // does, so a refusal isn't retried. Entries left after ten passes wait for the
                // next call.
                if (!d.Target.IsDestroyed && (i >= count || d.Due > now))
                {
                    scheduled[kept++] = d;
                }
            }

            scheduled.RemoveRange(kept, scheduled.Count - kept);
            if (!any)
            {
                break;
            }
        }
    }

    public static void DestroyNow(StagioObject obj)
    {
        switch (obj)
        {
            case SceneObject so:
                DestroyObject(so);
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                obj.IsDestroyed = true;
                obj.IsDoomed = true;
                break;
        }
    }

    public static void DestroyObject(SceneObject obj)
    {
        // IsDying stops a hook from destroying the same object, or one in its subtree, a second
        // time.
        if (obj.IsDestroyed || obj.IsDying)
        {
            return;
        }

        obj.IsDoomed = true;
        Activation.SleepForDestruction(obj);
        var dying = new List<SceneObject>();
        // The whole subtree is marked before any destroyed hook runs, parents ahead of children;
        // Activation won't wake a dying object.
        MarkDying(obj, dying);
        foreach (SceneObject o in dying)
        {
            foreach (Component c in o.ComponentList)
            {
                // Needed for inactive objects too, since the sleep above skips them.
                RoutineScheduler.StopAll(c);
                if (c.WasCreated)
                {
                    c.Call(Hook.Destroyed);
                }
            }
        }

        obj.Transform.DetachFromParent();
        obj.SceneData?.RemoveRoot(obj);
        foreach (SceneObject o in dying)
        {
            if (o.IsIndexed)
            {
                ObjectIndex.Remove(o);
            }

            foreach (Component c in o.ComponentList)
            {
                NamedTimers.Cancel(c, null);
                c.IsDoomed = true;
                c.IsDestroyed = true;
            }

            o.IsDestroyed = true;
            o.IsDying = false;
        }
    }

    private static void MarkDying(SceneObject obj, List<SceneObject> dying)
    {
        obj.IsDying = true;
        obj.IsDoomed = true;
        dying.Add(obj);
        foreach (Transform child in obj.Transform.Children)
        {
            MarkDying(child.SceneObject, dying);
        }
    }

    private static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c is Transform)
        {
            Log.Error("A Transform cannot be destroyed; destroy its SceneObject instead.", c);
            return;
        }

        c.IsDoomed = true;
        RoutineScheduler.StopAll(c);
        if (c.IsLive)
        {
            Activation.DisableComponent(c);
        }

        if (c.WasCreated)
        {
            // Called while still attached, so the hook can reach its SceneObject.
            c.Call(Hook.Destroyed);
        }

        NamedTimers.Cancel(c, null);
        c.SceneObject?.DetachComponent(c);
        c.IsDestroyed = true;
    }

    private readonly record struct Doomed(StagioObject Target, double Due);
}
