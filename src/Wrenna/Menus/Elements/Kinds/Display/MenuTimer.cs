/*
 * Fills a bar from the source that timerType selects, as a linked canvas slider or as a painted
 * texture. PreDisplay takes the raw value from GetProgress, inverts and eases it, keeps it in
 * progress and passes it to the slider or to the width of timerRect. Display paints whatever
 * timerRect holds, so PreDisplay has to run before it. OnMenuTurnOn resets the easing, so a
 * reopened menu doesn't start from a stale value.
 */
namespace QM;

/// <summary>A progress bar for a timed conversation choice, a quick-time event or scene loading.</summary>
public sealed class MenuTimer : MenuElement
{
    public UISlider? uiSlider;
    public bool doInvert;
    public Texture2D? timerTexture;
    public QM_TimerType timerType = QM_TimerType.Conversation;
    public UISelectableHideStyle uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
    public float smoothingFactor;
    public LerpUtils.FloatLerp progressSmoothing = new();
    public float progress;
    public Rect timerRect;

    public override void Declare()
    {
        base.Declare();
        uiSlider = null;
        doInvert = false;
        timerTexture = null;
        timerType = QM_TimerType.Conversation;
        uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
        smoothingFactor = 0f;
        numSlots = 1;
        isVisible = true;
        isClickable = false;
        slotSize = new Vector2(20f, 5f);
    }

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuTimer();
        copy.Declare();
        copy.CopyTimer(this, ignoreUnityUI);
        return copy;
    }

    private void CopyTimer(MenuTimer source, bool ignoreUnityUI)
    {
        uiSlider = ignoreUnityUI ? null : source.uiSlider;
        doInvert = source.doInvert;
        timerTexture = source.timerTexture;
        timerType = source.timerType;
        uiSelectableHideStyle = source.uiSelectableHideStyle;
        smoothingFactor = source.smoothingFactor;
        Copy(source);
    }

    public override void LoadStagioUI(Menu menu, Canvas canvas)
    {
        uiSlider = LinkUIElement<UISlider>(canvas);
        if (uiSlider != null)
        {
            // Progress is written to the slider unscaled, so its range has to be 0 to 1; with
            // whole numbers on, it could show just empty or full.
            uiSlider.MinValue = 0f;
            uiSlider.MaxValue = 1f;
            uiSlider.WholeNumbers = false;
            uiSlider.Value = 1f;
            uiSlider.Interactable = false;
        }

        base.LoadStagioUI(menu, canvas);
    }

    public override RectTransform? GetRectTransform(int slot) => uiSlider == null ? null : uiSlider.RectTransform;

    public override void OnMenuTurnOn(Menu menu)
    {
        // A negative value means there is nothing to ease from yet: PreDisplay then takes the
        // first reading as it is instead of sliding from where the bar last stood.
        progress = -1f;
        progressSmoothing.Reset();
        base.OnMenuTurnOn(menu);
    }

    public float GetProgress()
    {
        // An absent or inactive source reads as 0, which doInvert later turns into a full bar.
        switch (timerType)
        {
            case QM_TimerType.Conversation:
                Conversation? conversation = ZovuDededoz.playerInput?.activeConversation;
                return conversation != null && conversation.isTimed ? conversation.GetTimeRemaining() : 0f;
            case QM_TimerType.QuickTimeEventProgress:
                return ZovuDededoz.playerQTE is { } qte && qte.QTEIsActive() ? qte.GetProgress() : 0f;
            case QM_TimerType.QuickTimeEventRemaining:
                return ZovuDededoz.playerQTE is { } running && running.QTEIsActive() ? running.GetRemainingTimeFactor() : 0f;
            default:
                return ZovuDededoz.sceneChanger?.GetLoadingProgress() ?? 0f;
        }
    }

    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        if (!Engine.IsRunning)
        {
            timerRect = relativeRect;
            return;
        }

        // Inverted before the easing, which then works on the very values it shows.
        float p = GetProgress();
        if (doInvert)
        {
            p = 1f - p;
        }

        if (progress >= 0f && smoothingFactor > 0f)
        {
            // A higher smoothingFactor lowers the last argument: 0.5 gives 5.25 and 1 gives 0.5. A
            // factor of 0 skips the easing altogether.
            p = progressSmoothing.Update(progress, p, 10f - (9.5f * smoothingFactor));
        }

        progress = p;
        if (uiSlider != null)
        {
            uiSlider.Value = progress;
            UpdateUISelectable(uiSlider, uiSelectableHideStyle);
        }
        else
        {
            timerRect = relativeRect;
            // The width is scaled from a fresh copy of relativeRect, so the shrinking doesn't
            // build up from frame to frame: a width of 200 at progress 0.25 gives 50 each time.
            timerRect.Width *= progress;
        }
    }

    public override void Display(PaintStyle style, int slot, float zoom, bool isActive)
    {
        if (timerTexture != null)
        {
            Paint.Picture(ZoomRect(timerRect, zoom), timerTexture);
        }

        base.Display(style, slot, zoom, isActive);
    }
}
