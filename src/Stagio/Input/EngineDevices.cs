namespace Stagio;

/// <summary>The host's way in for device events.</summary>
public static partial class Engine
{
    /// <summary>
    /// Hands a device event to the engine. Any thread may post; the event takes effect when the next frame samples
    /// input, in the order posted.
    /// </summary>
    public static void Post(in DeviceEvent e) => Input.Post(e);
}
