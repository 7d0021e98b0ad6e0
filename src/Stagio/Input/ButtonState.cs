namespace Stagio;

/// <summary>
/// Down, held and up of one button across frames, such that a press shorter than a frame still reads as down in
/// one frame and as up in the next.
/// </summary>
internal struct ButtonState
{
    public bool Held;
    public int DownFrame;
    public int UpFrame;
    public bool PendingUp;

    public static ButtonState Released => new() { DownFrame = -1, UpFrame = -1 };

    public void Press(int frame)
    {
        PendingUp = false;
        if (Held)
        {
            return;
        }

        Held = true;
        DownFrame = frame;
    }

    public void Release(int frame)
    {
        if (!Held)
        {
            return;
        }

        // Released in the frame it went down: it stays held for this frame and goes up in the next.
        if (DownFrame == frame)
        {
            PendingUp = true;
            return;
        }

        Held = false;
        UpFrame = frame;
    }

    public void BeginFrame(int frame)
    {
        if (PendingUp)
        {
            PendingUp = false;
            Held = false;
            UpFrame = frame;
        }
    }

    public readonly bool IsDown(int frame) => DownFrame == frame;

    public readonly bool IsUp(int frame) => UpFrame == frame;
}
