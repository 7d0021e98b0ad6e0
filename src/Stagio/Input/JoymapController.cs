namespace Stagio;

/// <summary>A controller as the mapping layer shows it: the keyboard, the mouse, or one pad.</summary>
public sealed class JoymapController
{
    private readonly InputController? pad;

    internal JoymapController(ControllerType type, string name, Guid hardwareTypeGuid, InputController? pad = null)
    {
        Type = type;
        Name = name;
        HardwareTypeGuid = hardwareTypeGuid;
        this.pad = pad;
    }

    public ControllerType Type { get; }

    public string Name { get; }

    /// <summary>The published identifier of the controller's make (see <see cref="JoymapHardware"/>).</summary>
    public Guid HardwareTypeGuid { get; }

    /// <summary>The host's instance ID of a pad; -1 for the keyboard and the mouse.</summary>
    public long Id => pad?.Id ?? -1;

    public bool IsConnected => pad is null || Input.State.Controllers.Contains(pad);

    public int ButtonCount => pad is null ? 0 : InputController.ButtonCount;

    public int AxisCount => pad is null ? 0 : InputController.AxisCount;

    internal InputController? Pad => pad;

    /// <summary>Seconds for which the axis has been away from rest without a break; 0 while it rests.</summary>
    public float GetAxisTimeActive(int axis)
    {
        if (pad is null || (uint)axis >= InputController.AxisCount || pad.ActiveSince[axis] < 0)
        {
            return 0f;
        }

        return (float)(Input.State.Now - pad.ActiveSince[axis]);
    }

    public override string ToString() => $"{Type} \"{Name}\"";
}
