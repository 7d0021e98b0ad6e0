/*
 * Mirrors a slider and a set of variables in both directions. Initialize looks the variables up by
 * name and hooks SliderChanged to the slider; EachFrame then copies the variables into the slider
 * through ReadVariables. Between pointer down and pointer up isPlayerEditing pauses that copying,
 * while SliderChanged carries each new value to the variable. A finished load causes a read at
 * once and a fresh lookup on the next frame.
 */
namespace Wrenna;

/// <summary>
/// A slider bound to component variables: its value, and optionally its minimum and maximum, come from variables
/// named after it, a moved slider writes its value back, and a Boolean variable can switch it off.
/// </summary>
public class CustomSlider : UISlider
{
    public Variables? Variables;
    public string VariableNameStart = "";

    /// <summary>Appended to the name in decimal; negative for none.</summary>
    public int SliderNumber = -1;

    public string VariableDisabled = "";

    public GVar? valueVariable;
    public GVar? minVariable;
    public GVar? maxVariable;
    public GVar? disabledVariable;
    /// <summary>
    /// Asks the next EachFrame to run Initialize again; raised by the first subscription after
    /// enabling and by each finished load.
    /// </summary>
    public bool runEnableOnUpdateOnce;
    public bool isPlayerEditing;

    /// <summary>
    /// Keeps repeated Initialize calls from adding OnFinishLoading twice; WhenDisabled clears it so
    /// that the next enabling subscribes again.
    /// </summary>
    private bool subscribedToLoading;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Initialize();
    }

    protected override void WhenDisabled()
    {
        OnValueChanged.RemoveListener(SliderChanged);
        EventManager.OnFinishLoading -= OnFinishLoading;
        subscribedToLoading = false;
        base.WhenDisabled();
    }

    protected override void WhenStarted() => ReadVariables();

    public void Initialize()
    {
        if (Variables != null)
        {
            // With "Volume" as the start, number 3 gives "Volume3", "Volume3_Min" and
            // "Volume3_Max"; 0 is appended too, while -1 leaves the bare name.
            string name = VariableNameStart + (SliderNumber >= 0 ? SliderNumber.ToString(System.Globalization.CultureInfo.InvariantCulture) : "");
            valueVariable = Variables.GetVariable(name);
            minVariable = Variables.GetVariable(name + "_Min");
            maxVariable = Variables.GetVariable(name + "_Max");
            disabledVariable = string.IsNullOrEmpty(VariableDisabled) ? null : Variables.GetVariable(VariableDisabled);
        }

        // Removing before adding leaves one registration however often Initialize runs, so a move
        // is written once.
        OnValueChanged.RemoveListener(SliderChanged);
        OnValueChanged.AddListener(SliderChanged);
        if (!subscribedToLoading)
        {
            EventManager.OnFinishLoading += OnFinishLoading;
            subscribedToLoading = true;
            // Raised only on a new subscription: the Initialize call made from EachFrame must not
            // raise it again, or the lookup would repeat every frame.
            runEnableOnUpdateOnce = true;
        }
    }

    /// <summary>A variable's value as the slider holds it: whole or not.</summary>
    public float GetValue(GVar variable) => WholeNumbers ? variable.IntegerValue : variable.FloatValue;

    // The range first, so that the value is not held within the range the slider had before.
    public void ReadVariables()
    {
        if (minVariable != null)
        {
            MinValue = GetValue(minVariable);
        }

        if (maxVariable != null)
        {
            MaxValue = GetValue(maxVariable);
        }

        if (valueVariable != null)
        {
            // Set without notifying, so that a value just read does not come back through
            // SliderChanged as a write.
            SetValueWithoutNotify(GetValue(valueVariable));
        }
    }

    protected override void EachFrame()
    {
        if (runEnableOnUpdateOnce)
        {
            runEnableOnUpdateOnce = false;
            Initialize();
        }

        if (disabledVariable != null)
        {
            // While the variable exists it decides this every frame, overriding a value set
            // elsewhere.
            Interactable = !disabledVariable.BooleanValue;
        }

        if (!isPlayerEditing)
        {
            ReadVariables();
        }
    }

    public void SliderChanged(float value)
    {
        if (valueVariable == null)
        {
            return;
        }

        if (WholeNumbers)
        {
            // The cast alone would cut 2.99 to 2, where rounding gives 3; exact halves go to the
            // even number, so 2.5 becomes 2.
            valueVariable.SetValue((int)MathF.Round(value));
        }
        else
        {
            valueVariable.SetFloatValue(value);
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        SoftwareCursorPoint.Apply(eventData);
        isPlayerEditing = true;
        base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        SoftwareCursorPoint.Apply(eventData);
        isPlayerEditing = false;
        base.OnPointerUp(eventData);
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        SoftwareCursorPoint.Apply(eventData);
        base.OnPointerEnter(eventData);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        SoftwareCursorPoint.Apply(eventData);
        base.OnPointerExit(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        SoftwareCursorPoint.Apply(eventData);
        base.OnDrag(eventData);
    }

    private void OnFinishLoading()
    {
        ReadVariables();
        runEnableOnUpdateOnce = true;
    }
}
