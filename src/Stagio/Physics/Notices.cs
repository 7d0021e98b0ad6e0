namespace Stagio;

/// <summary>
/// Sends contact and trigger notices to every component of an object, and to the body's object when the collider
/// sits below its body. Disabled components hear them too, so that they can wake in answer.
/// </summary>
internal static class Notices
{
    private static List<Component> Scratch = [];

    // A receiver may itself cause notices (moving, disabling), so each send works on its own copy of the list.
    private static Stack<Component[]> Pool = new();

    public static void Trigger2D(Collider2D own, Collider2D other, ContactKind kind)
    {
        if (own == null)
        {
            return;
        }

        SendToBoth(own.SceneObject, BodyObject(own.AttachedRigidbody), other, kind, TellTrigger2D);
    }

    public static void Collision2D(Collider2D own, Collider2D other, ContactKind kind)
    {
        if (own == null)
        {
            return;
        }

        var collision = new Collision2D(own, other);
        SendToBoth(own.SceneObject, BodyObject(own.AttachedRigidbody), collision, kind, TellCollision2D);
    }

    public static void Trigger(Collider own, Collider other, ContactKind kind)
    {
        if (own == null)
        {
            return;
        }

        SendToBoth(own.SceneObject, BodyObject(own.AttachedRigidbody), other, kind, TellTrigger);
    }

    public static void Collision(Collider own, Collision collision, ContactKind kind)
    {
        if (own == null)
        {
            return;
        }

        SendToBoth(own.SceneObject, BodyObject(own.AttachedRigidbody), collision, kind, TellCollision);
    }

    /// <summary>The joint-break notice, with the force or torque that broke it.</summary>
    public static void JointBreak(SceneObject target, float breakForce)
    {
        int n = Gather(target);
        for (int i = 0; i < n; i++)
        {
            Scratch[i].CallJointBreak(breakForce);
        }

        Scratch.Clear();
    }

    private static int Gather(SceneObject target)
    {
        Scratch.Clear();
        if (target == null)
        {
            return 0;
        }

        target.GetComponents(Scratch);
        return Scratch.Count;
    }

    private static readonly Action<Component, Collider2D, ContactKind> TellTrigger2D = static (c, other, kind) =>
    {
        switch (kind)
        {
            case ContactKind.Enter: c.WhenTriggerEnter2D(other); break;
            case ContactKind.Stay: c.WhenTriggerStay2D(other); break;
            default: c.WhenTriggerExit2D(other); break;
        }
    };

    private static readonly Action<Component, Collision2D, ContactKind> TellCollision2D = static (c, collision, kind) =>
    {
        switch (kind)
        {
            case ContactKind.Enter: c.WhenCollisionEnter2D(collision); break;
            case ContactKind.Stay: c.WhenCollisionStay2D(collision); break;
            default: c.WhenCollisionExit2D(collision); break;
        }
    };

    private static readonly Action<Component, Collider, ContactKind> TellTrigger = static (c, other, kind) =>
    {
        switch (kind)
        {
            case ContactKind.Enter: c.WhenTriggerEnter(other); break;
            case ContactKind.Stay: c.WhenTriggerStay(other); break;
            default: c.WhenTriggerExit(other); break;
        }
    };

    private static readonly Action<Component, Collision, ContactKind> TellCollision = static (c, collision, kind) =>
    {
        switch (kind)
        {
            case ContactKind.Enter: c.WhenCollisionEnter(collision); break;
            case ContactKind.Stay: c.WhenCollisionStay(collision); break;
            default: c.WhenCollisionExit(collision); break;
        }
    };

    // A destroyed body compares equal to null and is told nothing.
    private static SceneObject? BodyObject(Component? body) => body != null ? body.SceneObject : null;

    /// <summary>Tells the collider's own object, then the body's object when the body sits elsewhere.</summary>
    private static void SendToBoth<T>(SceneObject own, SceneObject? bodyObject, T arg, ContactKind kind,
        Action<Component, T, ContactKind> tell)
    {
        Send(own, arg, kind, tell);
        if (bodyObject != null && !ReferenceEquals(bodyObject, own))
        {
            Send(bodyObject, arg, kind, tell);
        }
    }

    private static void Send<T>(SceneObject target, T arg, ContactKind kind, Action<Component, T, ContactKind> tell)
    {
        // Gathered first: a receiver may add or remove components while it is told.
        int n = Gather(target);
        Component[] list = Lease(n);
        for (int i = 0; i < n; i++)
        {
            Component c = list[i];
            if (c == null)
            {
                continue;
            }

            try
            {
                tell(c, arg, kind);
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
        }

        Release(list, n);
    }

    private static Component[] Lease(int n)
    {
        Component[] array = Pool.Count > 0 && Pool.Peek().Length >= n ? Pool.Pop() : new Component[Math.Max(8, n)];
        for (int i = 0; i < n; i++)
        {
            array[i] = Scratch[i];
        }

        Scratch.Clear();
        return array;
    }

    private static void Release(Component[] array, int n)
    {
        Array.Clear(array, 0, n);
        Pool.Push(array);
    }
}
