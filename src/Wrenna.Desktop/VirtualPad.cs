using SDL;

namespace Wrenna.Desktop;

/// <summary>
/// A pad made in software (WRENNA_VIRTUAL_PAD=1), which the window test plugs in, presses once and pulls out again,
/// so that hot-plugging travels the same road as a real pad's.
/// </summary>
internal sealed unsafe class VirtualPad
{
    private const int PlugFrame = 10;

    private SDL_JoystickID id;
    private SDL_Joystick* joystick;

    /// <summary>Plugs in at frame 10, presses South in frame 12, lets go in 13 and is pulled out in 14.</summary>
    public void Step(int frame)
    {
        switch (frame - PlugFrame)
        {
            case 0:
                Plug();
                break;
            case 2 or 3 when joystick != null:
                SDL3.SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, frame == PlugFrame + 2);
                break;
            case 4 when joystick != null:
                SDL3.SDL_CloseJoystick(joystick);
                SDL3.SDL_DetachVirtualJoystick(id);
                joystick = null;
                break;
        }
    }

    private void Plug()
    {
        SDL3.SDL_INIT_INTERFACE(out SDL_VirtualJoystickDesc desc);
        desc.type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD;
        desc.naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT;
        desc.nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT;
        id = SDL3.SDL_AttachVirtualJoystick(&desc);
        if (id != 0)
        {
            joystick = SDL3.SDL_OpenJoystick(id);
        }
    }
}
