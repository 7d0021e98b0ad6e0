namespace Stagio;

/// <summary>
/// A system that keeps a list of components and advances each of them once a frame, with the frame's time or, for
/// those that ask for it, the unscaled time under the frame cap.
/// </summary>
/// <remarks>The single instance is kept by the derived system, so that shutting down resets it like any static.</remarks>
internal abstract class RosterSystem<T> : EngineSystem
    where T : Component
{
    private T[] walk = [];

    /// <summary>The components in the order they joined.</summary>
    protected List<T> Members { get; } = [];

    protected internal override void Animate(float deltaTime)
    {
        int count = Members.Count;
        if (walk.Length < count)
        {
            walk = new T[count * 2];
        }

        // A copy: a member may stop, disable or destroy itself or another while it is advanced.
        Members.CopyTo(walk);
        float unscaled = MathF.Min(Time.UnscaledDeltaTime, Time.MaximumDeltaTime);
        for (int i = 0; i < count; i++)
        {
            T member = walk[i];
            walk[i] = null!;
            if (member != null && IsDue(member))
            {
                try
                {
                    Advance(member, UsesUnscaledTime(member) ? unscaled : deltaTime);
                }
                catch (Exception e)
                {
                    Log.Exception(e, member);
                }
            }
        }
    }

    protected internal override void Reset() => Members.Clear();

    /// <summary>Adds a component once; a second add does nothing.</summary>
    protected void Enlist(T member)
    {
        if (!Members.Contains(member))
        {
            Members.Add(member);
        }
    }

    protected void Delist(T member) => Members.Remove(member);

    /// <summary>Whether the member is advanced this frame.</summary>
    protected virtual bool IsDue(T member) => true;

    protected abstract bool UsesUnscaledTime(T member);

    protected abstract void Advance(T member, float deltaTime);
}
