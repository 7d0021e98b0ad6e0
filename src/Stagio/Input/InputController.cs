namespace Stagio;

/// <summary>A connected pad as the input sampler keeps it: its buttons, axes and when each axis became active.</summary>
internal sealed class InputController
{
    public const int ButtonCount = 15;
    public const int AxisCount = 6;

    public readonly ButtonState[] Buttons = new ButtonState[ButtonCount];
    public readonly float[] Axes = new float[AxisCount];

    /// <summary>Real seconds at which each axis left its rest position, or -1 while it rests.</summary>
    public readonly double[] ActiveSince = new double[AxisCount];

    public InputController(long id, GamepadKind kind, string name)
    {
        Id = id;
        Kind = kind;
        Name = name;
        Array.Fill(Buttons, ButtonState.Released);
        Array.Fill(ActiveSince, -1);
    }

    public long Id { get; }

    public GamepadKind Kind { get; }

    public string Name { get; }
}
