namespace Stagio;

/// <summary>
/// One named input of the input map: readable as a button (its positive bindings) and as an axis (positive minus
/// negative bindings, plus an analogue source).
/// </summary>
/// <remarks>Authored in content; the field names are the keys of the map file.</remarks>
public sealed class InputAxis
{
    public string Name = "";

    /// <summary>Keys, mouse buttons or gamepad buttons that push the input positive (and count as "held").</summary>
    public List<KeyCode> Positive = [];

    /// <summary>Bindings that push the axis negative; the mapping layer reads them as its negative button.</summary>
    public List<KeyCode> Negative = [];

    public AxisSource Axis;

    public bool Invert;

    /// <summary>Units per second at which a digital axis falls back to 0.</summary>
    public float Gravity = 3f;

    /// <summary>Units per second at which a digital axis moves towards its target; scales mouse and wheel input.</summary>
    public float Sensitivity = 3f;

    /// <summary>Analogue values closer to 0 than this read as 0.</summary>
    public float Dead = 0.19f;

    /// <summary>A digital axis pressed the other way jumps to 0 first instead of sliding through it.</summary>
    public bool Snap = true;

    public InputAxis()
    {
    }

    public InputAxis(string name, params KeyCode[] positive)
    {
        Name = name;
        Positive = [.. positive];
    }

    internal bool IsGamepadSource => Axis >= AxisSource.LeftStickX;
}
