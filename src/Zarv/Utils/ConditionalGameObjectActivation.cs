/*
 * Evaluates a condition and applies the answer to two of four object lists, one to activate and
 * one to deactivate, then tells the listeners. The three trigger flags choose which lifecycle
 * hooks call Trigger, and other code may call it directly. No earlier result is kept, so each call
 * reapplies the states and raises the event even when the answer is unchanged.
 */
namespace ZarvStudios.ZarvSDK.Utils;

/// <summary>Switches scene objects on or off by a platform condition, when created, started or every frame.</summary>
public sealed class ConditionalGameObjectActivation : Component
{
    public bool triggerOnAwake = true;
    public bool triggerOnStart;
    public bool triggerEveryUpdate;
    public ICondition? condition;
    public SceneObject?[] gameObjectsToActiveIfSatisfied = [];
    public SceneObject?[] gameObjectsToDeactiveIfSatisfied = [];
    public SceneObject?[] gameObjectsToActiveIfNotSatisfied = [];
    public SceneObject?[] gameObjectsToDeactiveIfNotSatisfied = [];
    public SatisfiedEvent satisfiedEvent = new();

    public void AddListener(System.Action<bool> listener) => satisfiedEvent.AddListener(listener);

    /// <summary>
    /// Without a condition it only logs: no object changes and the event is not raised. Listeners
    /// run last, so they see the objects already switched.
    /// </summary>
    public void Trigger()
    {
        if (condition is null)
        {
            Log.Warning("Condition is null!", this);
            return;
        }

        bool satisfied = condition.IsSatisfied;
        // Activation comes before deactivation, so an object listed in both chosen arrays ends up
        // inactive.
        SetActive(satisfied ? gameObjectsToActiveIfSatisfied : gameObjectsToActiveIfNotSatisfied, true);
        SetActive(satisfied ? gameObjectsToDeactiveIfSatisfied : gameObjectsToDeactiveIfNotSatisfied, false);
        satisfiedEvent.Invoke(satisfied);
    }

    protected override void WhenCreated()
    {
        if (triggerOnAwake)
        {
            Trigger();
        }
    }

    protected override void WhenStarted()
    {
        if (triggerOnStart)
        {
            Trigger();
        }
    }

    protected override void EachFrame()
    {
        if (triggerEveryUpdate)
        {
            Trigger();
        }
    }

    private static void SetActive(SceneObject?[]? objects, bool value)
    {
        foreach (SceneObject? target in objects ?? [])
        {
            // An authored array may hold empty entries.
            if (target != null)
            {
                target!.SetActive(value);
            }
        }
    }

    /// <summary>Raised with whether the condition was satisfied.</summary>
    public sealed class SatisfiedEvent : UIEvent<bool>
    {
    }
}
