namespace Stagio;

/// <summary>A control that is on or off, flipped by a click or submit; its graphic (a check mark) shows while on.
/// </summary>
public class UIToggle : UISelectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>The graphic shown while on.</summary>
    public UIGraphic? Graphic { get; set; }

    /// <summary>Whether the graphic fades rather than switching at once.</summary>
    public bool FadeGraphic { get; set; } = true;

    /// <summary>Raised with the new value at once on every real change, also when code sets it.</summary>
    public UIEvent<bool> OnValueChanged { get; set; } = new();

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            ShowGraphic(instant: !FadeGraphic);
            if (!silent)
            {
                OnValueChanged.Invoke(value);
            }
        }
    }

    private bool silent;

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        silent = true;
        try
        {
            IsOn = value;
        }
        finally
        {
            silent = false;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == PointerButton.Left)
        {
            InternalToggle();
        }
    }

    public virtual void OnSubmit(BaseEventData eventData) => InternalToggle();

    protected internal override void WhenEnabled()
    {
        base.WhenEnabled();
        ShowGraphic(instant: true);
    }

    private void InternalToggle()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    private void ShowGraphic(bool instant)
    {
        if (Graphic == null || Graphic.SceneObject is null)
        {
            return;
        }

        Graphic.CrossFadeAlpha(IsOn ? 1f : 0f, instant || !IsActiveAndEnabled ? 0f : 0.1f, true);
    }
}
