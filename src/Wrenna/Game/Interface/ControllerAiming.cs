// TODO: stand-in until the game interface is built.
namespace Wrenna;

/// <summary>Stand-in: the controller's aim stick, as far as the inventory bag reads it.</summary>
public partial class ControllerAiming : Component
{
    public static Vector2 GetAim()
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        if (input == null)
        {
            return Vector2.Zero;
        }

        var aim = new Vector2(input.InputGetAxis("CursorHorizontal"), input.InputGetAxis("CursorVertical"));
        return aim.Magnitude > 0.2f ? aim : Vector2.Zero;
    }
}
