namespace Stagio;

/// <summary>
/// Puts input, devices and preferences into the frame: samples the host's events first thing, feeds the device
/// keyboard and the drawing pass, and writes changed preferences at the frame's end and on quitting.
/// </summary>
internal sealed class InputSystem : EngineSystem
{
    private static Func<PassPointer> pointer = () => new PassPointer(
        new Vector2(Input.MousePosition.X, Device.ScreenHeight - Input.MousePosition.Y),
        Input.GetMouseButtonDown(0),
        Input.GetMouseButton(0),
        Input.GetMouseButtonUp(0),
        Input.MouseScrollDelta.Y);

    private readonly List<KeyStroke> strokes = new(16);
    private int strokesFrame = -1;
    private Func<IEnumerable<KeyStroke>>? keys;

    // Input is sampled before anything else reads it.
    public override int Order => int.MinValue;

    [BeforeFirstScene(Order = int.MinValue)]
    internal static void RegisterWithEngine() => Register<InputSystem>();

    protected internal override void BeginFrame()
    {
        Connect();
        Input.Sample(Time.UnscaledDeltaTime);
        DeviceKeyboard.Update();
    }

    protected internal override void EndFrame() => Prefs.Flush();

    protected internal override void Reset()
    {
        Prefs.Forget();
        Input.Reset();
        Device.Reset();
    }

    /// <summary>Joins the host's devices, and gives the drawing pass its pointer and keys, once per run.</summary>
    private void Connect()
    {
        if (Device.Host != Engine.Devices)
        {
            Device.Attach(Engine.Devices);
        }

        keys ??= Strokes;
        if (PaintSystem.Keys != keys)
        {
            PaintSystem.Pointer = pointer;
            PaintSystem.Keys = keys;
        }
    }

    /// <summary>This frame's key presses with their key names, made once per frame.</summary>
    private IEnumerable<KeyStroke> Strokes()
    {
        if (strokesFrame != Time.FrameCount)
        {
            strokesFrame = Time.FrameCount;
            strokes.Clear();
            foreach (var press in Input.KeyPresses)
            {
                strokes.Add(new KeyStroke(KeyNames.Of(press.Key), press.Character, press.Shift));
            }
        }

        return strokes;
    }
}
