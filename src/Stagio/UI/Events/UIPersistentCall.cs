namespace Stagio;

/// <summary>An authored listener of a UI event: a public operation called by name on an object or component, with
/// the event's argument, or a fixed one when given.</summary>
public sealed class UIPersistentCall
{
    /// <summary>The component, or the object whose components all get the call.</summary>
    public StagioObject? Target;

    public string Method = "";

    /// <summary>A fixed argument; when null, the event's own argument (if any) goes along.</summary>
    public object? Argument;

    internal void Invoke(object? eventArgument)
    {
        if (Target == null || Method.Length == 0)
        {
            return;
        }

        object? argument = Argument ?? eventArgument;
        if (Target is SceneObject obj)
        {
            foreach (Component c in obj.GetComponents<Component>())
            {
                if (c is not Transform)
                {
                    MessageSender.TryCall(c, Method, argument, publicOnly: true);
                }
            }
        }
        else if (!MessageSender.TryCall(Target, Method, argument, publicOnly: true))
        {
            Log.Warning($"The event's listener \"{Method}\" is not an operation of {Target.GetType().Name}.",
                Target);
        }
    }
}
