/*
 * Blinks a text by counting timerEndTime down and flipping the text's visibility when it runs out,
 * with a sound on each flip to visible. Enabled decides whether the clock runs: TurnOn and TurnOff
 * set it, and StartAlarm sets it directly without touching the countdown. The remaining members
 * offer BeepText for translation.
 */
namespace Wrenna;

/// <summary>A blinking alarm-clock text that beeps each time it shows.</summary>
public sealed class AlarmClock : Component, ITranslatable
{
    public string BeepText = "";
    public float fClock = 0.5f;
    public int translationID = -1;

    public UIText? tAlarmText;
    public Sound? alarmSound;
    /// <summary>
    /// Seconds left until the next flip, not a point in time; it starts at 0, so a clock that
    /// neither TurnOn nor RestartTimer has set flips on its first frame.
    /// </summary>
    public float timerEndTime;

    protected override void WhenStarted()
    {
        tAlarmText = GetComponent<UIText>();
        alarmSound = GetComponent<Sound>();
        alarmSound.Live()?.ForceUpdateVolume();
        if (tAlarmText != null)
        {
            // Hidden first, so the first flip shows the text and beeps.
            tAlarmText.Enabled = false;
        }
    }

    public void TurnOn()
    {
        Enabled = true;
        timerEndTime = fClock;
    }

    public void TurnOff()
    {
        Enabled = false;
        // Before it has started the text and sound are looked up here.
        UIText? text = tAlarmText.Live() ?? GetComponent<UIText>();
        if (text != null)
        {
            text.Enabled = false;
        }

        (alarmSound.Live() ?? GetComponent<Sound>()).Live()?.Stop();
    }

    public void RestartTimer() => timerEndTime = fClock;

    protected override void EachFrame()
    {
        if (timerEndTime <= 0f)
        {
            // The overshoot is dropped, so at 0.5 an on-and-off cycle lasts one second or slightly
            // more.
            timerEndTime = fClock;
            if (tAlarmText != null)
            {
                tAlarmText.Enabled = !tAlarmText.Enabled;
                tAlarmText.Text = GadgetTexts.Translate(BeepText, translationID);
                if (tAlarmText.Enabled)
                {
                    alarmSound.Live()?.Play();
                }
            }
        }

        timerEndTime -= Time.DeltaTime;
    }

    public string GetTranslatableString(int index) => BeepText;

    public int GetTranslationID(int index) => translationID;

    public int GetNumTranslatables() => 1;

    public bool CanTranslate(int index) => BeepText.Length > 0;

    public bool HasExistingTranslation(int index) => translationID >= 0;

    public void SetTranslationID(int index, int lineID) => translationID = lineID;

    public string GetOwner(int index) => "";

    public bool OwnerIsPlayer(int index) => false;

    public QM_TextType GetTranslationType(int index) => QM_TextType.MenuElement;
}
