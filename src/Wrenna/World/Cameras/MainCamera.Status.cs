namespace QM;

// The main camera's line in the framework's status window.
public partial class MainCamera
{
    /// <summary>Draws this camera's line in the status window: whether it is off, driven by a sequence, or which
    /// game camera it follows (a button that does nothing in the built game).</summary>
    public void DrawStatus()
    {
        string? line = StatusLine();
        if (line is null)
        {
            return;
        }

        if (IsEnabled() && !timelineOverride)
        {
            Flow.Button(line);
        }
        else
        {
            Flow.Label(line);
        }
    }

    /// <summary>The text of <see cref="DrawStatus"/>; none when an enabled camera follows no game camera.</summary>
    internal string? StatusLine()
    {
        if (!IsEnabled())
        {
            return "MainCamera: Disabled";
        }

        if (timelineOverride)
        {
            return "Current camera: Set by Timeline";
        }

        return attachedCamera != null ? "Current camera: " + attachedCamera.SceneObject.Name : null;
    }
}
