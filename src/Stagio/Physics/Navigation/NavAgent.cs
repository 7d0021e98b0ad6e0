namespace Stagio;

/// <summary>
/// Walks its object over the <see cref="NavSurface"/> towards <see cref="Destination"/> each frame, at
/// <see cref="Speed"/>, stopping within <see cref="StoppingDistance"/> of it.
/// </summary>
public sealed class NavAgent : Component
{
    private readonly NavPath path = new();
    private Vector3 destination;
    private int nextCorner;

    /// <summary>Units per second along the path.</summary>
    public float Speed { get; set; } = 3.5f;

    public float StoppingDistance { get; set; }

    /// <summary>Where the agent heads; setting it finds a new path from where the agent stands.</summary>
    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>The current path (empty when there is none).</summary>
    public NavPath Path => path;

    public bool HasPath => path.Status != NavPathStatus.Invalid && path.CornerCount > 0;

    /// <summary>Whether the agent stands on a navigation surface.</summary>
    public bool IsOnNavMesh => NavSurface.SamplePosition(Transform.Position, out _, 0.1f);

    /// <summary>Stops the walk where the agent is; it holds still until it gets a new destination.</summary>
    public bool IsStopped { get; set; }

    /// <summary>How far the agent still has to walk along its path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
            {
                return 0f;
            }

            float total = 0f;
            Vector3 from = Transform.Position;
            for (int i = nextCorner; i < path.CornerCount; i++)
            {
                Vector3 corner = path.GetCorner(i);
                total += Vector3.Distance(from, corner);
                from = corner;
            }

            return total;
        }
    }

    /// <summary>Its speed over the last frame.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Finds a path to <paramref name="target"/>; false (and no path) when there is none.</summary>
    public bool SetDestination(Vector3 target)
    {
        destination = target;
        IsStopped = false;
        bool found = NavSurface.CalculatePath(Transform.Position, target, path);
        nextCorner = found ? 1 : 0;
        return found;
    }

    public void ResetPath()
    {
        path.ClearCorners();
        nextCorner = 0;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent at a point at once, on the surface when one is near; the path is dropped.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        bool on = NavSurface.SamplePosition(position, out NavHit hit, 1f);
        Transform.Position = on ? hit.Position : position;
        return on;
    }

    protected internal override void EachFrame()
    {
        Velocity = Vector3.Zero;
        float dt = Time.DeltaTime;
        if (!HasPath || IsStopped || dt <= 0f)
        {
            return;
        }

        if (RemainingDistance <= StoppingDistance)
        {
            ResetPath();
            return;
        }

        Vector3 start = Transform.Position;
        Vector3 position = start;
        float budget = Speed * dt;
        while (budget > 0f && nextCorner < path.CornerCount)
        {
            Vector3 corner = path.GetCorner(nextCorner);
            float d = Vector3.Distance(position, corner);
            if (d > budget)
            {
                position = Vector3.MoveTowards(position, corner, budget);
                budget = 0f;
            }
            else
            {
                position = corner;
                budget -= d;
                nextCorner++;
            }
        }

        Transform.Position = position;
        Velocity = (position - start) / dt;
        if (nextCorner >= path.CornerCount)
        {
            ResetPath();
        }
    }
}
