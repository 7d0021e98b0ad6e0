/*
 * Shows a number as a bar or block and lets the player change it by pointer, by keys or through a
 * linked UI slider. Input sets visualAmount, then UpdateValue derives amount from it, stores it in
 * the options or global variable that sliderType names, and starts actionListOnChange. In the
 * other direction, PreDisplay calls CalculateValue, which reads that store back into amount and
 * visualAmount before Display draws them. A value that UpdateValue did not store would therefore
 * be overwritten at the next PreDisplay, except for CustomScript, where amount itself is the
 * store.
 */
namespace QM;

/// <summary>A value between a minimum and a maximum: a volume, a float variable, or one the game reads itself.</summary>
public sealed class MenuSlider : MenuElement
{
    public UISlider? uiSlider;
    public float amount = 1f;
    public float minValue;
    public float maxValue = 1f;
    public string label = "Slider";
    public TextEffects textEffects = TextEffects.None;
    public float outlineSize = 2f;
    public TextAnchor anchor = TextAnchor.MiddleLeft;
    public Texture2D? sliderTexture;
    public SliderDisplayType sliderDisplayType = SliderDisplayType.FillBar;
    public QM_SliderType sliderType = QM_SliderType.CustomScript;
    /// <summary>
    /// Size of the block as a fraction of the element's width and height; the fill bar does not use
    /// it.
    /// </summary>
    public Vector2 blockSize = new(0.05f, 1f);
    /// <summary>
    /// When false, the slider takes up the right half of the element and leaves the left half for
    /// the label.
    /// </summary>
    public bool useFullWidth;
    public int varID;
    /// <summary>
    /// Zero or less means the value moves freely; a positive number snaps an own-drawn slider to
    /// that many equal steps.
    /// </summary>
    public int numberOfSteps;
    public ActionListAsset? actionListOnChange;
    public UISelectableHideStyle uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
    public bool disableQMLogic;
    /// <summary>
    /// Position of the slider: a fraction from 0 to 1 when own-drawn, but the same value as amount,
    /// in the linked slider's own range, when uiSlider is set.
    /// </summary>
    public float visualAmount;
    public string fullText = "";
    /// <summary>
    /// True while PreDisplay writes to the linked slider, so that a click arriving through the
    /// listener is not recorded as the player's last click.
    /// </summary>
    public bool updatingFromPreDisplay;

    // The listener this element put on its linked slider, so that linking again replaces it.
    private Action<float>? valueChangedListener;

    public override void Declare()
    {
        base.Declare();
        uiSlider = null;
        label = "Slider";
        isVisible = true;
        isClickable = true;
        numSlots = 1;
        amount = 1f;
        minValue = 0f;
        maxValue = 1f;
        textEffects = TextEffects.None;
        outlineSize = 2f;
        anchor = TextAnchor.MiddleLeft;
        sliderTexture = null;
        sliderDisplayType = SliderDisplayType.FillBar;
        sliderType = QM_SliderType.CustomScript;
        blockSize = new Vector2(0.05f, 1f);
        useFullWidth = false;
        varID = 0;
        numberOfSteps = 0;
        actionListOnChange = null;
        uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
        disableQMLogic = false;
    }

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuSlider();
        copy.Declare();
        copy.CopySlider(this, ignoreUnityUI);
        return copy;
    }

    /// <summary>
    /// The value listener is not copied, since it belongs to the element that added it; the copy
    /// gets its own from LoadStagioUI.
    /// </summary>
    private void CopySlider(MenuSlider source, bool ignoreUnityUI)
    {
        uiSlider = ignoreUnityUI ? null : source.uiSlider;
        amount = source.amount;
        minValue = source.minValue;
        maxValue = source.maxValue;
        label = source.label;
        textEffects = source.textEffects;
        outlineSize = source.outlineSize;
        anchor = source.anchor;
        sliderTexture = source.sliderTexture;
        sliderDisplayType = source.sliderDisplayType;
        sliderType = source.sliderType;
        blockSize = source.blockSize;
        useFullWidth = source.useFullWidth;
        varID = source.varID;
        numberOfSteps = source.numberOfSteps;
        actionListOnChange = source.actionListOnChange;
        uiSelectableHideStyle = source.uiSelectableHideStyle;
        disableQMLogic = source.disableQMLogic;
        isClickable = source.isClickable;
        Copy(source);
    }

    public override void LoadStagioUI(Menu menu, Canvas canvas)
    {
        // Runs before uiSlider is replaced, because the old slider can no longer be reached after
        // that.
        if (uiSlider != null && valueChangedListener != null)
        {
            uiSlider.OnValueChanged.RemoveListener(valueChangedListener);
        }

        valueChangedListener = null;
        uiSlider = LinkUIElement<UISlider>(canvas);
        // With disableQMLogic the slider is linked but left to the game: no listener is added
        // here, and PreDisplay does not write its value.
        if (uiSlider != null && !disableQMLogic)
        {
            uiSlider.Interactable = isClickable;
            if (isClickable)
            {
                // The new value is ignored here because ProcessClick reads it from uiSlider.
                // Without a player input the change counts as a single click.
                valueChangedListener = _ => ProcessClickUI(menu, 0,
                    ZovuDededoz.playerInput?.GetMouseState() ?? MouseState.SingleClick);
                uiSlider.OnValueChanged.AddListener(valueChangedListener);
            }
        }

        base.LoadStagioUI(menu, canvas);
    }

    public override SceneObject? GetObjectToSelect(int slotIndex) =>
        uiSlider != null && SavedNavigations == null ? uiSlider.SceneObject : null;

    public override UISelectable? GetSelectable(int slotIndex) => uiSlider;

    public override RectTransform? GetRectTransform(int slot) => uiSlider == null ? null : uiSlider.RectTransform;

    public override bool IsSelectedByEventSystem(int slotIndex) => IsSelectedByEventSystem(uiSlider);

    public override void SetUIInteractableState(bool state)
    {
        if (uiSlider != null)
        {
            uiSlider.Interactable = state;
        }
    }

    public string GetTranslatableString(int index) => label;

    public int GetTranslationID(int index) => lineID;

    public override string GetLabel(int slot, int languageNumber) =>
        DevIver.ConvertTokens(TranslateLabel(label, languageNumber), languageNumber);

    /// <summary>
    /// Takes a fraction from 0 to 1 for an own-drawn slider, which UpdateValue clamps and snaps;
    /// with a linked slider the number is stored as the amount directly.
    /// </summary>
    public void ChangeValue(float fraction)
    {
        visualAmount = fraction;
        UpdateValue();
    }

    /// <summary>Follows the pointer, measured from the menu's left edge.</summary>
    public void Change(float x)
    {
        Rect r = relativeRect;
        // For r.X = 100 and r.Width = 200, an x of 250 gives 0.75 at full width, but (250 - 100 -
        // 100) / 100 = 0.5 when the right half alone is used. Positions left of the slider come
        // out negative and are clamped by UpdateValue.
        visualAmount = useFullWidth ? (x - r.X) / r.Width : (x - r.X - (r.Width / 2f)) / (r.Width / 2f);
        UpdateValue();
    }

    public void Change()
    {
    }

    /// <summary>Moves the value by keys: 0.02 of the range, and at least one step when the value snaps to steps.</summary>
    public bool KeyboardControl(Vector2 direction)
    {
        // With 4 steps the change is 0.25. A change of 0.02 would be rounded back to the step it
        // came from, and the keys would have no effect. With 100 steps 0.02 is the larger number
        // and moves two steps.
        float change = numberOfSteps > 0 ? Math.Max(0.02f, 1f / numberOfSteps) : 0.02f;
        if (direction.X > 0f && direction.Y == 0f)
        {
            visualAmount += change;
        }
        else if (direction.X < 0f && direction.Y == 0f)
        {
            visualAmount -= change;
        }
        else
        {
            // Diagonal, vertical and zero directions are not used up here, so the caller learns
            // that nothing changed.
            return false;
        }

        UpdateValue();
        return true;
    }

    /// <summary>
    /// Turns visualAmount into amount and writes it to the place CalculateValue reads from. Every
    /// way of moving the slider ends here, so storing and the action list stay in one method.
    /// </summary>
    private void UpdateValue()
    {
        if (uiSlider == null)
        {
            visualAmount = Math.Clamp(visualAmount, 0f, 1f);
            if (numberOfSteps > 0)
            {
                // With 4 steps, 0.3 becomes Round(1.2) / 4 = 0.25. A tie goes to the even step:
                // 0.375 gives Round(1.5) = 2 and so 0.5, while 0.125 gives Round(0.5) = 0.
                visualAmount = MathF.Round(visualAmount * numberOfSteps, MidpointRounding.ToEven) / numberOfSteps;
            }

            // With a range of 0 to 10, a fraction of 0.25 gives an amount of 2.5.
            amount = minValue + (visualAmount * (maxValue - minValue));
        }
        else
        {
            // A linked slider already reports a value in its own range, so it is neither clamped,
            // snapped nor scaled.
            amount = visualAmount;
        }

        Options? options = ZovuDededoz.options;
        switch (sliderType)
        {
            case QM_SliderType.Speech:
                options.Live()?.SetSpeechVolume(amount);
                break;
            case QM_SliderType.Music:
                options.Live()?.SetMusicVolume(amount);
                break;
            case QM_SliderType.SFX:
                options.Live()?.SetSFXVolume(amount);
                break;
            case QM_SliderType.Master:
                options.Live()?.SetMasterVolume(amount);
                break;
            // A negative varID means no variable is chosen, and the value then stays in amount
            // alone.
            case QM_SliderType.FloatVariable when varID >= 0:
                GlobalVariables.SetFloatValue(varID, amount, true);
                break;
        }

        // A slider dragged on does not start its list again while it still runs.
        ActionListAssetManager? assets = ZovuDededoz.actionListAssetManager;
        if (actionListOnChange != null && (assets == null || !assets.IsListRunning(actionListOnChange)))
        {
            DevIver.RunActionListAsset(actionListOnChange, -1, 0);
        }
    }

    /// <summary>
    /// The reverse of UpdateValue: loads amount from its store, then derives visualAmount. When no
    /// case applies, as for CustomScript or missing options, amount keeps its last value.
    /// </summary>
    private void CalculateValue()
    {
        if (!Engine.IsRunning)
        {
            // Outside a running game there is no value to read, so the slider is shown half way.
            visualAmount = 0.5f;
            return;
        }

        OptionsData? data = ZovuDededoz.options != null ? Options.optionsData : null;
        switch (sliderType)
        {
            case QM_SliderType.Speech when data != null:
                amount = data.speechVolume;
                break;
            case QM_SliderType.Music when data != null:
                amount = data.musicVolume;
                break;
            case QM_SliderType.SFX when data != null:
                amount = data.sfxVolume;
                break;
            case QM_SliderType.Master when data != null:
                amount = data.masterVolume;
                break;
            case QM_SliderType.FloatVariable when varID >= 0:
                GVar? variable = GlobalVariables.GetVariable(varID);
                if (variable == null)
                {
                    QMDebug.LogWarning("Slider " + label + " is referencing Gloval Variable " +
                                       varID.ToString(CultureInfo.InvariantCulture) + ", which does not exist.");
                }
                else if (variable.type != VariableType.Float)
                {
                    QMDebug.LogWarning("Cannot link MenuSlider " + title + " to Variable " +
                                       varID.ToString(CultureInfo.InvariantCulture) + " as it is not a Float.");
                }
                else
                {
                    // A variable outside the range is pulled into it and written back: 15 in a
                    // range of 0 to 10 becomes 10 in the variable too, so slider and variable
                    // agree.
                    amount = Math.Clamp(variable.FloatValue, minValue, maxValue);
                    variable.SetFloatValue(amount);
                }

                break;
        }

        // In a range of 0 to 10, an amount of 2.5 gives a fraction of 0.25; a linked slider takes
        // the amount unscaled.
        visualAmount = uiSlider != null ? amount : (amount - minValue) / (maxValue - minValue);
    }

    public override void ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (!menu.IsClickable())
        {
            return;
        }

        if (!updatingFromPreDisplay)
        {
            SaveLastClicked(menu, slot);
        }

        if (uiSlider != null)
        {
            visualAmount = uiSlider.Value;
            UpdateValue();
        }
        else
        {
            PlayerInput? input = ZovuDededoz.playerInput;
            StateHandler? state = ZovuDededoz.stateHandler;
            // True when menus are worked by keys in a state that allows it. A click must not then
            // move the value to wherever the mouse pointer happens to be.
            bool byKeys = input != null && input.canKeyboardControlMenusDuringGameplay && state != null &&
                          (state.gameState is GameState.DialogOptions or GameState.Paused || state.IsInGameplay());
            if (!byKeys && input != null)
            {
                Change(input.GetMousePosition().X - menu.GetRect().X);
            }
        }

        // Sliders play no click sound, so the base click is not run.
        ZovuDededoz.eventManager?.Call_OnMenuElementClick(menu, this, slot, (int)mouseState);
    }

    public override void ProcessContinuousClick(Menu menu, MouseState mouseState)
    {
        if (ZovuDededoz.stateHandler is { } state && state.gameState == GameState.Cutscene)
        {
            return;
        }

        if (uiSlider != null)
        {
            visualAmount = uiSlider.Value;
            UpdateValue();
        }
        else if (ZovuDededoz.settingsManager?.inputMethod != InputMethod.KeyboardOrController &&
                 ZovuDededoz.playerInput is { } input)
        {
            Change(input.GetMousePosition().X - menu.GetRect().X);
        }
    }

    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        // Has to come first: the linked slider below and Display later both use the visualAmount
        // it sets.
        CalculateValue();
        fullText = DevIver.ConvertTokens(TranslateLabel(label, languageNumber), languageNumber);
        if (uiSlider != null && !disableQMLogic)
        {
            updatingFromPreDisplay = true;
            uiSlider.Value = visualAmount;
            updatingFromPreDisplay = false;
            UpdateUISelectable(uiSlider, uiSelectableHideStyle);
        }
    }

    public override void Display(PaintStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        Rect zoomed = ZoomRect(relativeRect, zoom);
        if (string.IsNullOrEmpty(label))
        {
            Paint.Box(zoomed, "", style);
        }

        if (sliderTexture != null)
        {
            DrawSlider(zoom);
        }

        PaintStyle drawStyle = TextStyle(style, anchor, zoom, wordWrap: false);

        // The text is drawn over the bar, so a background of its own would cover it.
        drawStyle.Background = Color.Clear;
        DrawText(zoomed, fullText, drawStyle, textEffects, outlineSize);
    }

    private void DrawSlider(float zoom)
    {
        Rect r = relativeRect;
        Rect bar = r;
        if (sliderDisplayType == SliderDisplayType.FillBar)
        {
            // Starts from slotSize, which is a percentage of the view width unless sizes are in
            // pixels. A slot of 10, a fraction of 0.5 and a view of 1920 give 5, then 96 pixels;
            // using the right half alone gives 48.
            float width = useFullWidth ? slotSize.X * visualAmount : slotSize.X * visualAmount / 2f;
            if (sizeType != QM_SizeType.AbsolutePixels)
            {
                width *= DevIver.GetMainGameViewSize(true).X / 100f;
            }

            bar.X = useFullWidth ? r.X : r.X + (r.Width / 2f);
            bar.Width = width;
        }
        else
        {
            bar.Width = r.Width * blockSize.X;
            bar.Height = r.Height * blockSize.Y;
            bar.Y = r.Y + ((r.Height - bar.Height) / 2f);
            // The block travels over the width minus its own, so it stays inside at 1. For a width
            // of 200 and a block of 10, a fraction of 0.5 puts it 95 from the left at full width,
            // or 95 + 47.5 = 142.5 in the right half.
            bar.X = useFullWidth
                ? r.X + ((r.Width - bar.Width) * visualAmount)
                : r.X + ((r.Width - bar.Width) / 2f) + ((r.Width - bar.Width) * visualAmount / 2f);
        }

        Paint.Picture(ZoomRect(bar, zoom), sliderTexture);
    }

    public override void AutoSize() => AutoSize(TranslateLabel(label, Options.GetLanguage()));
}
