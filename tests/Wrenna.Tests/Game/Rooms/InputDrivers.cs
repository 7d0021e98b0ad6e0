namespace Wrenna.Tests.Game.Rooms;

/// <summary>
/// One way of playing, as device events: what a player does to point at a window pixel and act there, to look at
/// what is there, to drag something across the window, to scroll, and to skip a cutscene. The shipped game's steps
/// (a hotspot clicked, a menu element pressed, an item dragged, a line skipped) come down to these, so that the
/// same steps play by mouse or by touch. Window points count from the top left.
/// </summary>
internal abstract class InputDriver
{
    public static readonly InputDriver Mouse = new MouseDriver();
    public static readonly InputDriver Touch = new TouchDriver();
    public static readonly InputDriver Pad = new PadDriver();

    public abstract string Name { get; }

    /// <summary>The input method that the game takes up once this driver has been used.</summary>
    public abstract InputMethod Method { get; }

    /// <summary>Whether an item is used on another by dragging it there rather than by two clicks.</summary>
    public virtual bool DragsItems => false;

    /// <summary>Makes the device the one this way of playing needs.</summary>
    public virtual void Attach(TestHost host)
    {
    }

    /// <summary>Acts at a window point: button 0 uses what is there (or walks there), button 1 looks at it.</summary>
    public abstract void Press(TestHost host, float x, float y, int button);

    /// <summary>Rests on a window point without acting, where the method has a pointer that can rest.</summary>
    public abstract void Point(TestHost host, float x, float y);

    /// <summary>Holds at one window point, moves to another over some frames, and lets go there.</summary>
    public abstract void Drag(TestHost host, float fromX, float fromY, float toX, float toY);

    /// <summary>Scrolls what lies under a window point down by some notches (up for negative ones).</summary>
    public abstract void Scroll(TestHost host, float x, float y, int notches);

    /// <summary>Asks for the running cutscene to be skipped.</summary>
    public abstract void SkipCutscene(TestHost host);

    public override string ToString() => Name;

    protected static void Frame(TestHost host) => host.Step(host.FrameSeconds);

    /// <summary>The mouse: moves, buttons and the wheel; the keyboard's Return skips a cutscene.</summary>
    private sealed class MouseDriver : InputDriver
    {
        public override string Name => "mouse";

        public override InputMethod Method => InputMethod.MouseAndKeyboard;

        public override void Press(TestHost host, float x, float y, int button)
        {
            Engine.Post(DeviceEvent.MouseMoved(x, y));
            Frame(host);
            Engine.Post(DeviceEvent.MouseButtonDown(button, x, y));
            Frame(host);
            Engine.Post(DeviceEvent.MouseButtonUp(button, x, y));
            Frame(host);
        }

        public override void Point(TestHost host, float x, float y)
        {
            Engine.Post(DeviceEvent.MouseMoved(x, y));
            Frame(host);
        }

        public override void Drag(TestHost host, float fromX, float fromY, float toX, float toY)
        {
            Engine.Post(DeviceEvent.MouseMoved(fromX, fromY));
            Frame(host);
            Engine.Post(DeviceEvent.MouseButtonDown(0, fromX, fromY));
            Frame(host);
            const int Steps = 12;
            for (int i = 1; i <= Steps; i++)
            {
                float t = i / (float)Steps;
                Engine.Post(DeviceEvent.MouseMoved(fromX + ((toX - fromX) * t), fromY + ((toY - fromY) * t)));
                Frame(host);
            }

            Engine.Post(DeviceEvent.MouseButtonUp(0, toX, toY));
            Frame(host);
        }

        public override void Scroll(TestHost host, float x, float y, int notches)
        {
            Engine.Post(DeviceEvent.MouseMoved(x, y));
            Frame(host);
            for (int i = 0; i < Math.Abs(notches); i++)
            {
                Engine.Post(DeviceEvent.MouseWheel(0, -Math.Sign(notches)));
                host.RunFrames(2);
            }
        }

        public override void SkipCutscene(TestHost host)
        {
            Engine.Post(DeviceEvent.KeyDown(KeyCode.Return));
            Frame(host);
            Engine.Post(DeviceEvent.KeyUp(KeyCode.Return));
            Frame(host);
        }
    }

    /// <summary>A touch device: one finger taps and drags, two fingers put down together look, a
    /// finger's stroke scrolls, and a long swipe up across the screen skips a cutscene. Nothing rests on a point.
    /// </summary>
    private sealed class TouchDriver : InputDriver
    {
        private const long First = 1;
        private const long Second = 2;

        public override string Name => "touch";

        public override InputMethod Method => InputMethod.TouchScreen;

        public override bool DragsItems => true;

        /// <summary>A touch device, on which the first finger also counts as the primary button.</summary>
        public override void Attach(TestHost host) => host.Devices.Facts.IsMobile = true;

        public override void Press(TestHost host, float x, float y, int button)
        {
            // Two fingers that land together look at what lies under the first; one alone acts.
            Engine.Post(DeviceEvent.TouchBegan(First, x, y));
            if (button != 0)
            {
                Engine.Post(DeviceEvent.TouchBegan(Second, x + 40f, y));
            }

            // A tap rests on the glass for a few frames; the menus take it when the finger lifts.
            host.RunFrames(3);
            if (button != 0)
            {
                Engine.Post(DeviceEvent.TouchEnded(Second, x + 40f, y));
            }

            Engine.Post(DeviceEvent.TouchEnded(First, x, y));
            Frame(host);
            Frame(host);
        }

        public override void Point(TestHost host, float x, float y)
        {
        }

        public override void Drag(TestHost host, float fromX, float fromY, float toX, float toY)
        {
            Engine.Post(DeviceEvent.TouchBegan(First, fromX, fromY));
            Frame(host);
            const int Steps = 12;
            for (int i = 1; i <= Steps; i++)
            {
                float t = i / (float)Steps;
                Engine.Post(DeviceEvent.TouchMoved(First, fromX + ((toX - fromX) * t), fromY + ((toY - fromY) * t)));
                Frame(host);
            }

            Engine.Post(DeviceEvent.TouchEnded(First, toX, toY));
            Frame(host);
        }

        public override void Scroll(TestHost host, float x, float y, int notches)
        {
            // A stroke upwards brings the lower part of the page into view.
            float length = Screen.Height * 0.06f * notches;
            Engine.Post(DeviceEvent.TouchBegan(First, x, y));
            Frame(host);
            const int Steps = 10;
            for (int i = 1; i <= Steps; i++)
            {
                Engine.Post(DeviceEvent.TouchMoved(First, x, y - (length * i / Steps)));
                Frame(host);
            }

            Engine.Post(DeviceEvent.TouchEnded(First, x, y - length));
            Frame(host);
        }

        public override void SkipCutscene(TestHost host)
        {
            float w = Screen.Width;
            float h = Screen.Height;
            Engine.Post(DeviceEvent.TouchBegan(First, w * 0.1f, h * 0.9f));
            Frame(host);
            const int Steps = 8;
            for (int i = 1; i <= Steps; i++)
            {
                float t = i / (float)Steps;
                Engine.Post(DeviceEvent.TouchMoved(First, w * (0.1f + (0.8f * t)), h * (0.9f - (0.8f * t))));
                Frame(host);
            }

            Engine.Post(DeviceEvent.TouchEnded(First, w * 0.9f, h * 0.1f));
            Frame(host);
        }
    }

    /// <summary>A game pad: the right stick steers the game's own cursor to a point, watching where the cursor
    /// is as a player watches the screen; the bottom face button acts there, the right one looks, holding the bottom
    /// one while steering drags, the right stick's tilt scrolls, and Start skips a cutscene.</summary>
    private sealed class PadDriver : InputDriver
    {
        private const long Id = 7;

        public override string Name => "pad";

        public override InputMethod Method => InputMethod.KeyboardOrController;

        public override void Attach(TestHost host)
        {
            Engine.Post(DeviceEvent.ControllerAdded(Id, GamepadKind.XboxOne, "Pad"));
            Frame(host);
        }

        public override void Press(TestHost host, float x, float y, int button)
        {
            Point(host, x, y);
            // A menu's control is pressed by moving the menus' selection onto it with the pad's cross.
            if (button == 0 && SelectableAt(x, y) is { } control)
            {
                Select(host, control);
            }
            else if (button == 0 && SlotAt(x, y) is { } slot)
            {
                Select(host, slot.Menu, slot.Element, slot.Slot);
            }

            Tap(host, button == 0 ? GamepadButton.South : GamepadButton.East);
        }

        /// <summary>The slot of a framework-drawn menu at a window point, if any.</summary>
        private static (Menu Menu, MenuElement Element, int Slot)? SlotAt(float x, float y)
        {
            foreach (Menu menu in PlayerMenus.GetMenus(true).Where(m => m.IsOn() && !m.IsStagioUI()))
            {
                foreach (MenuElement element in menu.elements.Where(e => e.isClickable && e.IsVisible))
                {
                    for (int slot = 0; slot < Math.Max(1, element.GetNumSlots()); slot++)
                    {
                        if (menu.IsPointerOverSlot(element, slot, new Vector2(x, y)))
                        {
                            return (menu, element, slot);
                        }
                    }
                }
            }

            return null;
        }

        /// <summary>Steps a framework menu's selection with the cross, down its column and then along its row, until
        /// it rests on the slot.</summary>
        private static void Select(TestHost host, Menu menu, MenuElement element, int slot)
        {
            bool At() => menu.selected_element == element && menu.selected_slot == slot;
            foreach (GamepadButton way in (GamepadButton[])[GamepadButton.DpadDown, GamepadButton.DpadRight])
            {
                for (int i = 0; i < 12 && !At(); i++)
                {
                    Tap(host, way);
                    host.RunFrames(4);
                }
            }
        }

        /// <summary>The menu control drawn at a window point, if any.</summary>
        private static SceneObject? SelectableAt(float x, float y)
        {
            if (ZovuDededoz.playerMenus?.eventSystem is not { } events)
            {
                return null;
            }

            var hits = new List<RaycastResult>();
            events.RaycastAll(new PointerEventData(events) { Position = new Vector2(x, Screen.Height - y) }, hits);
            return hits.Select(h => h.SceneObject?.GetComponentInParent<UISelectable>())
                .FirstOrDefault(c => c is { IsActiveAndEnabled: true })?.SceneObject;
        }

        /// <summary>Steps the selection towards a control with the cross, the larger way first, the other when that
        /// way leads nowhere.</summary>
        private static void Select(TestHost host, SceneObject control)
        {
            UIEventSystem events = ZovuDededoz.playerMenus!.eventSystem!;
            for (int i = 0; i < 24 && events.CurrentSelectedObject is { } at && at != control; i++)
            {
                Vector3 delta = Centre(control) - Centre(at);
                GamepadButton across = delta.X > 0 ? GamepadButton.DpadRight : GamepadButton.DpadLeft;
                GamepadButton along = delta.Y > 0 ? GamepadButton.DpadUp : GamepadButton.DpadDown;
                bool wide = Math.Abs(delta.X) > Math.Abs(delta.Y);
                Tap(host, wide ? across : along);
                host.RunFrames(2);
                if (events.CurrentSelectedObject == at)
                {
                    Tap(host, wide ? along : across);
                    host.RunFrames(2);
                    if (events.CurrentSelectedObject == at)
                    {
                        return;
                    }
                }
            }
        }

        private static Vector3 Centre(SceneObject control)
        {
            var corners = new Vector3[4];
            if (control.GetComponent<RectTransform>() is not { } rect)
            {
                return control.Transform.Position;
            }

            rect.GetWorldCorners(corners);
            return (corners[0] + corners[2]) / 2f;
        }

        public override void Point(TestHost host, float x, float y)
        {
            // Any button first, so that the game is in controller play and its cursor follows the stick.
            if (ZovuDededoz.settingsManager is { inputMethod: not InputMethod.KeyboardOrController })
            {
                Tap(host, GamepadButton.LeftStick);
            }

            Steer(host, x, y);
        }

        public override void Drag(TestHost host, float fromX, float fromY, float toX, float toY)
        {
            Point(host, fromX, fromY);
            Engine.Post(DeviceEvent.ControllerButtonDown(Id, GamepadButton.South));
            Frame(host);
            Frame(host);
            Steer(host, toX, toY);
            Engine.Post(DeviceEvent.ControllerButtonUp(Id, GamepadButton.South));
            Frame(host);
        }

        public override void Scroll(TestHost host, float x, float y, int notches)
        {
            Point(host, x, y);
            for (int i = 0; i < Math.Abs(notches); i++)
            {
                Engine.Post(DeviceEvent.ControllerAxis(Id, GamepadAxis.RightY, Math.Sign(notches)));
                host.RunFrames(2);
            }

            Engine.Post(DeviceEvent.ControllerAxis(Id, GamepadAxis.RightY, 0f));
            Frame(host);
        }

        public override void SkipCutscene(TestHost host) => Tap(host, GamepadButton.Start);

        private static void Tap(TestHost host, GamepadButton button)
        {
            Engine.Post(DeviceEvent.ControllerButtonDown(Id, button));
            Frame(host);
            Engine.Post(DeviceEvent.ControllerButtonUp(Id, button));
            Frame(host);
        }

        /// <summary>Tilts the right stick towards the window point, less as the cursor nears it, until the cursor
        /// rests within a few pixels of it.</summary>
        private static void Steer(TestHost host, float x, float y)
        {
            PlayerInput? input = ZovuDededoz.playerInput;
            if (input == null)
            {
                return;
            }

            // The game's cursor counts from the bottom left.
            var target = new Vector2(x, Screen.Height - y);
            Vector2 last = new(float.NaN, float.NaN);
            for (int frame = 0; frame < 240; frame++)
            {
                Vector2 now = input.GetMousePosition();
                Vector2 error = target - now;
                // The last pixels can lie within the stick's dead zone, where a light tilt no longer moves it.
                float tolerance = now == last ? 6f : 1.5f;
                if (Math.Abs(error.X) <= tolerance && Math.Abs(error.Y) <= tolerance)
                {
                    break;
                }

                last = now;

                // How far a full tilt carries the cursor in one frame.
                bool scaled = ZovuDededoz.settingsManager is not { scaleCursorSpeedWithScreen: false };
                float step = input.cursorMoveSpeed * (float)host.FrameSeconds;
                float fullX = step * (scaled ? Screen.Width * 0.5f : 300f);
                float fullY = step * (scaled ? Screen.Height * 0.5f : 300f);
                Engine.Post(DeviceEvent.ControllerAxis(Id, GamepadAxis.RightX, Math.Clamp(error.X / fullX, -1f, 1f)));
                Engine.Post(DeviceEvent.ControllerAxis(Id, GamepadAxis.RightY, Math.Clamp(error.Y / fullY, -1f, 1f)));
                Frame(host);
            }

            Engine.Post(DeviceEvent.ControllerAxis(Id, GamepadAxis.RightX, 0f));
            Engine.Post(DeviceEvent.ControllerAxis(Id, GamepadAxis.RightY, 0f));
            Frame(host);
        }
    }
}
