namespace Stagio;

/// <summary>The layout asked of the device keyboard.</summary>
public enum DeviceKeyboardType
{
    Default,
    NumberPad,
}
