namespace Wrenna;

/// <summary>Names the family of the controller that was used last ("Xbox", "Playstation" or "Switch") from its
/// hardware type; anything else reads as "Xbox".</summary>
public static class ControllerMapping
{
    private const string Xbox = "Xbox";

    /// <summary>The mapping layer's published hardware type identifiers, by family.</summary>
    public static Dictionary<Guid, string> ControllerTypeGuids = new()
    {
        [new Guid("d74a350e-fe8b-4e9e-bbcd-efff16d34115")] = "Xbox",
        [new Guid("19002688-7406-4f4a-8340-8d25335406c8")] = "Xbox",
        [new Guid("c3ad3cad-c7cf-4ca8-8c2e-e3df8d9960bb")] = "Playstation",
        [new Guid("71dfe6c8-9e81-428f-a58e-c7e664b7fbed")] = "Playstation",
        [new Guid("cd9718bf-a87a-44bc-8716-60a0def28a9f")] = "Playstation",
        [new Guid("5286706d-19b4-4a45-b635-207ce78d8394")] = "Playstation",
        [new Guid("3eb01142-da0e-4a86-8ae8-a15c2b1f2a04")] = "Switch",
        [new Guid("605dc720-1b38-473d-a459-67d5857aa6ea")] = "Switch",
        [new Guid("521b808c-0248-4526-bc10-f1d16ee76bf1")] = "Switch",
        [new Guid("1fbdd13b-0795-4173-8a95-a2a75de9d204")] = "Switch",
        [new Guid("7bf3154b-9db8-4d52-950f-cd0eed8a5819")] = "Switch",
    };

    public static string GetControllerType()
    {
        if (!Joymap.IsReady)
        {
            return Xbox;
        }

        JoymapController? last = Joymap.GetPlayer(0).LastActiveController;
        return last is { Type: ControllerType.Joystick } &&
               ControllerTypeGuids.TryGetValue(last.HardwareTypeGuid, out string? family)
            ? family
            : Xbox;
    }
}
