namespace QM;

/// <summary>Whether a simulated input is a button or an axis.</summary>
public enum SimulateInputType
{
    Button = 0,
    Axis = 1,
}
