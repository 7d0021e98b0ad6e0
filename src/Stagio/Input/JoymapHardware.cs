/*
 * Gives each kind of controller a fixed Guid that callers can compare with a controller's
 * HardwareTypeGuid. Joymap passes the keyboard and mouse values straight to the controllers it
 * builds for them, while a pad's value comes from its GamepadKind through Of when Joymap wraps the
 * pad.
 */
namespace Stagio;

/// <summary>The published hardware type identifiers of the controller makes the mapping layer knows.</summary>
public static class JoymapHardware
{
    /// <summary>
    /// Of never returns this value or Mouse, since neither has a GamepadKind arm.
    /// </summary>
    public static readonly Guid Keyboard = new("a2d9e7d4-4b0e-4c55-9b0c-3f3f6f1f0c01");
    public static readonly Guid Mouse = new("a2d9e7d4-4b0e-4c55-9b0c-3f3f6f1f0c02");

    /// <summary>A pad whose make is unknown: it works with the standard layout.</summary>
    public static readonly Guid StandardGamepad = new("a2d9e7d4-4b0e-4c55-9b0c-3f3f6f1f0c03");

    /// <summary>
    /// These strings are parsed when the class initialises, so a malformed one would make every use
    /// of the class throw, not just its own field.
    /// </summary>
    public static readonly Guid Xbox360 = new("d74a350e-fe8b-4e9e-bbcd-efff16d34115");
    public static readonly Guid XboxOne = new("19002688-7406-4f4a-8340-8d25335406c8");
    public static readonly Guid PlayStation3 = new("c3ad3cad-c7cf-4ca8-8c2e-e3df8d9960bb");
    public static readonly Guid PlayStation4 = new("71dfe6c8-9e81-428f-a58e-c7e664b7fbed");
    public static readonly Guid PlayStation5 = new("5286706d-19b4-4a45-b635-207ce78d8394");
    public static readonly Guid SwitchPro = new("3eb01142-da0e-4a86-8ae8-a15c2b1f2a04");
    public static readonly Guid SwitchJoyConLeft = new("605dc720-1b38-473d-a459-67d5857aa6ea");
    public static readonly Guid SwitchJoyConRight = new("521b808c-0248-4526-bc10-f1d16ee76bf1");
    public static readonly Guid SwitchJoyConPair = new("1fbdd13b-0795-4173-8a95-a2a75de9d204");

    /// <summary>
    /// Never throws: a kind without an arm, even an undefined enum value, gives StandardGamepad, so
    /// a newly added kind is silently reported as that until it has an arm here.
    /// </summary>
    public static Guid Of(GamepadKind kind) => kind switch
    {
        GamepadKind.Xbox360 => Xbox360,
        GamepadKind.XboxOne => XboxOne,
        GamepadKind.PlayStation3 => PlayStation3,
        GamepadKind.PlayStation4 => PlayStation4,
        GamepadKind.PlayStation5 => PlayStation5,
        GamepadKind.SwitchPro => SwitchPro,
        GamepadKind.SwitchJoyConLeft => SwitchJoyConLeft,
        GamepadKind.SwitchJoyConRight => SwitchJoyConRight,
        GamepadKind.SwitchJoyConPair => SwitchJoyConPair,
        _ => StandardGamepad,
    };
}
