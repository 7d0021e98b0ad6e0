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

        SendTrigger2D(own.SceneObject, other, kind);
        Rigidbody2D? body = own.AttachedRigidbody;
        if (body != null && !ReferenceEquals(body.SceneObject, own.SceneObject))
        {
            SendTrigger2D(body.SceneObject, other, kind);
        }
    }

    public static void Collision2D(Collider2D own, Collider2D other, ContactKind kind)
    {
        if (own == null)
        {
            return;
        }

        var collision = new Collision2D(own, other);
        SendCollision2D(own.SceneObject, collision, kind);
        Rigidbody2D? body = own.AttachedRigidbody;
        if (body != null && !ReferenceEquals(body.SceneObject, own.SceneObject))
        {
            SendCollision2D(body.SceneObject, collision, kind);
        }
    }

    public static void Trigger(Collider own, Collider other, ContactKind kind)
    {
        if (own == null)
        {
            return;
        }

        SendTrigger(own.SceneObject, other, kind);
        Rigidbody? body = own.AttachedRigidbody;
        if (body != null && !ReferenceEquals(body.SceneObject, own.SceneObject))
        {
            SendTrigger(body.SceneObject, other, kind);
        }
    }

    public static void Collision(Collider own, Collision collision, ContactKind kind)
    {
        if (own == null)
        {
            return;
        }

        SendCollision(own.SceneObject, collision, kind);
        Rigidbody? body = own.AttachedRigidbody;
        if (body != null && !ReferenceEquals(body.SceneObject, own.SceneObject))
        {
            SendCollision(body.SceneObject, collision, kind);
        }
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

    private static void SendTrigger2D(SceneObject target, Collider2D other, ContactKind kind)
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
                switch (kind)
                {
                    case ContactKind.Enter: c.WhenTriggerEnter2D(other); break;
                    case ContactKind.Stay: c.WhenTriggerStay2D(other); break;
                    default: c.WhenTriggerExit2D(other); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
        }

        Release(list, n);
    }

    private static void SendCollision2D(SceneObject target, Collision2D collision, ContactKind kind)
    {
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
                switch (kind)
                {
                    case ContactKind.Enter: c.WhenCollisionEnter2D(collision); break;
                    case ContactKind.Stay: c.WhenCollisionStay2D(collision); break;
                    default: c.WhenCollisionExit2D(collision); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
        }

        Release(list, n);
    }

    private static void SendTrigger(SceneObject target, Collider other, ContactKind kind)
    {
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
                switch (kind)
                {
                    case ContactKind.Enter: c.WhenTriggerEnter(other); break;
                    case ContactKind.Stay: c.WhenTriggerStay(other); break;
                    default: c.WhenTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
        }

        Release(list, n);
    }

    private static void SendCollision(SceneObject target, Collision collision, ContactKind kind)
    {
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
                switch (kind)
                {
                    case ContactKind.Enter: c.WhenCollisionEnter(collision); break;
                    case ContactKind.Stay: c.WhenCollisionStay(collision); break;
                    default: c.WhenCollisionExit(collision); break;
                }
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
