namespace Wrenna;

/// <summary>
/// Writes a notebook row out from left to right, or erases it, by widening or narrowing the clip around its text at
/// 40 pixels per second of game time. The note-edit sequence runs it on the row the notebook is changing.
/// </summary>
public sealed class WriteNote : WaitableScript
{
    public const float timePerPixel = 0.025f;

    public Variables? Variables;
    public bool started;
    public MenuButton? addedNote;
    public float showEndTime;
    public string endText = "";
    public string translatedEndText = "";
    public int endTextID = -1;
    public float startWidth;
    public float endWidth;
    public RectTransform? maskTransform;
    public float initialMaskWidth;

    public WriteNote()
    {
        RunRepeatedly = true;
    }

    public float TotalTime => Math.Abs(endWidth - startWidth) * timePerPixel;

    /// <summary>The animation's progress, 0 to 1; a change of no width is complete at once.</summary>
    public float Elapsed
    {
        get
        {
            float total = TotalTime;
            return total <= 0f ? 1f : Mathf.Clamp01(1f - ((showEndTime - Time.GameTime) / total));
        }
    }

    // Authored beside the notebook menu's variables, it reads those unless told otherwise.
    protected override void WhenCreated()
    {
        if (Variables == null)
        {
            Variables = GetComponent<Variables>();
        }
    }

    protected override void WhenEnabled() => EventManager.OnBeforeLoading += OnBeforeLoading;

    protected override void WhenDisabled()
    {
        EventManager.OnBeforeLoading -= OnBeforeLoading;
        ResetNoteWidth();
    }

    public override void Run()
    {
        if (!started)
        {
            SetUp();
        }

        SetMaskWidth(startWidth + ((endWidth - startWidth) * Elapsed));
        if (Elapsed >= 1f)
        {
            Finish();
        }
    }

    public override void Skip()
    {
        if (!started)
        {
            SetUp();
        }

        Finish();
    }

    public override bool IsFinished() => Elapsed >= 1f;

    public override void Reset() => started = false;

    /// <summary>Puts the clip back to its width before the animation.</summary>
    public void ResetNoteWidth()
    {
        if (started)
        {
            SetMaskWidth(initialMaskWidth);
        }
    }

    private void OnBeforeLoading(SaveFile? saveFile) => ResetNoteWidth();

    private void SetUp()
    {
        Notebook? notebook = Notebook.GetInstance();
        addedNote = notebook.Live()?.ChangedNote;
        UIText? text = addedNote?.uiText;
        if (addedNote != null)
        {
            addedNote.IsVisible = true;
            if (text != null)
            {
                text.Text = Translate(addedNote.label, addedNote.lineID);
            }
        }

        maskTransform = text.Live()?.Transform.Parent as RectTransform;
        initialMaskWidth = maskTransform == null ? 0f : maskTransform.Rect.Width;
        startWidth = text == null || addedNote == null ? 0f : WidthOf(text, Translate(addedNote.label, addedNote.lineID));
        endText = Variables.Live()?.GetVariable("NewText")?.TextValue ?? "";
        endTextID = Variables.Live()?.GetVariable("NewTextID")?.IntegerValue ?? -1;
        translatedEndText = Translate(endText, endTextID);
        endWidth = text == null ? 0f : WidthOf(text, translatedEndText);

        // A longer text is put in place at once so that the widening clip reveals it; a shorter one waits, so the
        // old text is seen shrinking away.
        if (endWidth > startWidth && addedNote != null)
        {
            TakeNewText();
        }

        showEndTime = Time.GameTime + TotalTime;
        started = true;
    }

    private void Finish()
    {
        TakeNewText();
        addedNote?.ParentMenu?.Recalculate();
        SetMaskWidth(initialMaskWidth);
    }

    private void TakeNewText()
    {
        if (addedNote == null)
        {
            return;
        }

        addedNote.label = endText;
        addedNote.lineID = endTextID;
        if (addedNote.uiText != null)
        {
            addedNote.uiText.Text = translatedEndText;
        }
    }

    private void SetMaskWidth(float width) => maskTransform.Live()?.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width);

    private static float WidthOf(UIText text, string value) => TextLayout.PreferredWidth(value, text.Settings);

    private static string Translate(string text, int lineID)
    {
        RuntimeLanguages? languages = ZovuDededoz.runtimeLanguages;
        return languages == null || string.IsNullOrEmpty(text)
            ? text
            : languages.GetTranslation(text, lineID, Options.GetLanguage());
    }
}
