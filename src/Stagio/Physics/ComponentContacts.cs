/*
 * Gives components empty virtual methods for the enter, stay and exit phases of collisions and
 * triggers, in separate 3D and 2D sets, so a subclass overrides just those it needs.
 */
namespace Stagio;

/// <summary>The contact and trigger notices that the physics steps send to every component of the objects involved.</summary>
public abstract partial class Component
{
    /// <summary>
    /// Overriding a contact method sets no flag in FrameHooks, since TypeTraits looks up just the
    /// four per-frame hooks.
    /// </summary>
    protected internal virtual void WhenCollisionEnter(Collision collision)
    {
    }

    protected internal virtual void WhenCollisionStay(Collision collision)
    {
    }

    protected internal virtual void WhenCollisionExit(Collision collision)
    {
    }

    protected internal virtual void WhenCollisionEnter2D(Collision2D collision)
    {
    }

    protected internal virtual void WhenCollisionStay2D(Collision2D collision)
    {
    }

    protected internal virtual void WhenCollisionExit2D(Collision2D collision)
    {
    }

    /// <summary>
    /// Trigger methods receive the other collider itself, not a Collision.
    /// </summary>
    protected internal virtual void WhenTriggerEnter(Collider other)
    {
    }

    protected internal virtual void WhenTriggerStay(Collider other)
    {
    }

    protected internal virtual void WhenTriggerExit(Collider other)
    {
    }

    /// <summary>
    /// A separate method by name, so overriding WhenTriggerEnter does not cover 2D colliders.
    /// </summary>
    protected internal virtual void WhenTriggerEnter2D(Collider2D other)
    {
    }

    protected internal virtual void WhenTriggerStay2D(Collider2D other)
    {
    }

    protected internal virtual void WhenTriggerExit2D(Collider2D other)
    {
    }
}
