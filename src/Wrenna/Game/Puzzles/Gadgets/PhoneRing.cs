/*
 * Blinks the phone's text on fTimer and starts a ring when the text appears. While the phone runs,
 * fTimer is the working value: EachFrame copies it to global variable 32, OnDownload writes it
 * there on request and OnUpload reads it back. WhenStarted takes the first phase from that
 * variable, so a phone can resume in mid-blink.
 */
namespace Wrenna;

/// <summary>
/// A ringing phone: a blinking text and a ring whose blink phase is kept in a global variable, and so in saves.
/// </summary>
public sealed class PhoneRing : Component, ITranslatable
{
    private const int TimerVariableID = 32;

    public string RingText = "";
    public float fClock = 1f;
    public bool playOnStart;
    public ActionListAsset? sceneChange;
    public int translationID = -1;
    public float volume = 1f;

    public UIText? tText;
    public Sound? sound;
    public float fTimer;
    public GVar? linkedTimer;

    protected override void WhenEnabled()
    {
        EventManager.OnDownloadVariable += OnDownload;
        EventManager.OnUploadVariable += OnUpload;
    }

    protected override void WhenDisabled()
    {
        EventManager.OnDownloadVariable -= OnDownload;
        EventManager.OnUploadVariable -= OnUpload;
    }

    protected override void WhenStarted()
    {
        linkedTimer = ZovuDededoz.variablesManager?.GetVariable(TimerVariableID);
        if (linkedTimer == null)
        {
            Log.Warning("WARNING: The phone has no global variable 32 to keep its timer in.", this);
        }

        tText = GetComponent<UIText>();
        sound = GetComponent<Sound>();
        sound.Live()?.ForceUpdateVolume();
        if (playOnStart)
        {
            ShowText(true);
            playOnStart = false;
            sound.Live()?.Play();
            if (linkedTimer != null)
            {
                // Must come before fTimer is read below: a phone that rings at once starts a full
                // interval, whatever the variable held.
                linkedTimer.floatVal = 0f;
            }
        }
        else
        {
            ShowText(false);
        }

        // Without the variable the phone still blinks, from phase 0, but its phase isn't kept.
        fTimer = linkedTimer == null ? 0f : linkedTimer.floatVal;
    }

    protected override void EachFrame()
    {
        // While this list runs the volume falls by 1 per second, so from the default of 1 it
        // reaches 0 after a second.
        if (sceneChange != null && ZovuDededoz.actionListAssetManager is { } lists && lists.IsListRunning(sceneChange))
        {
            volume -= Time.DeltaTime;
            sound.Live()?.SetVolume(volume);
        }

        // At fClock 1 the text flips about once a second, so a ring starts every two seconds at
        // most, and not while the last one still sounds.
        if (fTimer >= fClock)
        {
            fTimer = 0f;
            // Without a text this stays false and the phone doesn't ring here.
            bool shown = tText != null && !tText.Enabled;
            ShowText(shown);
            if (shown && sound != null && !sound.IsPlaying())
            {
                sound.Play();
            }
        }

        if (linkedTimer != null)
        {
            linkedTimer.floatVal = fTimer;
        }

        fTimer += Time.DeltaTime;
    }

    private void ShowText(bool shown)
    {
        if (tText != null)
        {
            tText.Enabled = shown;
            tText.Text = GadgetTexts.Translate(RingText, translationID);
        }
    }

    private void OnDownload(GVar variable, Variables? variables)
    {
        // The null test keeps out a variable that belongs to a Variables component, whose IDs
        // could also include 32.
        if (variables == null && variable.id == TimerVariableID)
        {
            variable.floatVal = fTimer;
        }
    }

    private void OnUpload(GVar variable, Variables? variables)
    {
        if (variables == null && variable.id == TimerVariableID)
        {
            fTimer = variable.floatVal;
        }
    }

    public string GetTranslatableString(int index) => RingText;

    public int GetTranslationID(int index) => translationID;

    public int GetNumTranslatables() => 1;

    public bool CanTranslate(int index) => RingText.Length > 0;

    public bool HasExistingTranslation(int index) => translationID >= 0;

    public void SetTranslationID(int index, int lineID) => translationID = lineID;

    public string GetOwner(int index) => "";

    public bool OwnerIsPlayer(int index) => false;

    public QM_TextType GetTranslationType(int index) => QM_TextType.MenuElement;
}
