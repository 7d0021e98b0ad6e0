namespace Wrenna;

/// <summary>Plays typing sounds as the text of a field (or a plain text) grows, and one erase sound for a run of
/// erasing; a loaded game that rewrites the text makes no sound.</summary>
public class InputSfx : Component
{
    /// <summary>Set while a script erases text by itself, so that its erase run is heard as one.</summary>
    public static bool SimulateHoldErase;

    public UIInputField? inputField;
    public UIText? text;
    public Sound? Sound;
    public KeyboardInputSounds? KeyboardSounds;
    public int currentLength;
    public bool holdErasing;
    public bool skipNextUpdate;

    private int Length => inputField != null ? inputField.Text.Length : text != null ? text.Text.Length : 0;

    protected override void WhenStarted()
    {
        inputField = GetComponent<UIInputField>();
        text = inputField == null ? GetComponent<UIText>() : null;
        if (inputField == null && text == null)
        {
            Log.Error("Needs an inputfield or text to simulate input sounds for.", this);
        }

        currentLength = Length;
    }

    protected override void WhenEnabled()
    {
        currentLength = Length;
        EventManager.OnFinishLoading += OnFinishLoading;
    }

    protected override void WhenDisabled() => EventManager.OnFinishLoading -= OnFinishLoading;

    protected override void EachFrame()
    {
        if (holdErasing && !SimulateHoldErase && (ZovuDededoz.playerInput?.InputGetButtonDown("KeyboardErase") ?? false))
        {
            holdErasing = false;
        }

        int length = Length;
        if (skipNextUpdate || Input.GetKey(KeyCode.Escape))
        {
            currentLength = length;
            skipNextUpdate = false;
            return;
        }

        if (length > currentLength)
        {
            Play(KeyboardSounds?.GetRandomPress());
        }
        else if (length < currentLength && !holdErasing)
        {
            holdErasing = true;
            Play(KeyboardSounds?.Erase);
        }

        currentLength = length;
    }

    private void Play(AudioClip? clip)
    {
        if (Sound != null && clip != null)
        {
            Sound.Play(clip, false);
        }
    }

    private void OnFinishLoading() => skipNextUpdate = true;
}
