namespace Wrenna.Tests.Game.Rooms;

/// <summary>
/// One way of playing, as device events: what a player does to point at a window pixel and act there, to look at
/// what is there, to drag something across the window, to scroll, and to skip a cutscene. The shipped game's steps
/// (a hotspot clicked, a menu element pressed, an item dragged, a line skipped) come down to these, so that the
/// same steps play by mouse or by touch. Window points count from the top left.
/// </summary>
internal abstract partial class InputDriver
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

    /// <summary>Acts on a hotspot that a step names, drawn at a window point: by default as at any other point.
    /// </summary>
    public virtual void PressHotspot(TestHost host, Hotspot hotspot, float x, float y, int button) =>
        Press(host, x, y, button);

    /// <summary>Acts on a carried item, drawn in the inventory bar at a window point: button 0 takes it up (or uses
    /// the item in hand on it), button 1 looks at it. By default as at any other point.</summary>
    public virtual void PressItem(TestHost host, int itemID, float x, float y, int button) => Press(host, x, y, button);

    /// <summary>Opens the bag's panel by a button of the device's own, where this way of playing has one; false
    /// when the panel is opened by pressing its button on the screen.</summary>
    public virtual bool OpenTheBag(TestHost host) => false;

    /// <summary>Uses a carried item, drawn in the bar at one window point, on a hotspot drawn at another: by default
    /// by dragging it there.</summary>
    public virtual void UseItemOnHotspot(TestHost host, int itemID, (float X, float Y) item, Hotspot hotspot,
        (float X, float Y) at) => Drag(host, item.X, item.Y, at.X, at.Y);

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
}
