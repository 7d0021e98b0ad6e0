namespace Stagio;

/// <summary>
/// A control whose value runs along one axis: moves along that axis step the value, moves across it navigate.
/// </summary>
public abstract class UIAxisControl : UISelectable
{
    /// <summary>Which way the value grows.</summary>
    public abstract SliderDirection Direction { get; set; }

    /// <summary>The control's value; setting it tells the listeners of a real change.</summary>
    public abstract float Value { get; set; }

    private protected int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private protected bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Whether the value is being set without telling the listeners.</summary>
    private protected bool Silent { get; private set; }

    public void SetValueWithoutNotify(float value)
    {
        Silent = true;
        try
        {
            Value = value;
        }
        finally
        {
            Silent = false;
        }
    }

    public override void OnMove(AxisEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }

        float sign = Reversed ? -1f : 1f;
        switch (eventData.MoveDir)
        {
            case MoveDirection.Left when Axis == 0 && FindSelectableOnLeft() == null: Step(-sign); break;
            case MoveDirection.Right when Axis == 0 && FindSelectableOnRight() == null: Step(sign); break;
            case MoveDirection.Down when Axis == 1 && FindSelectableOnDown() == null: Step(-sign); break;
            case MoveDirection.Up when Axis == 1 && FindSelectableOnUp() == null: Step(sign); break;
            default: base.OnMove(eventData); break;
        }
    }

    // Along its own axis an automatic control keeps the move for its value.
    public override UISelectable? FindSelectableOnLeft() =>
        Navigation.Mode == NavigationMode.Automatic && Axis == 0 ? null : base.FindSelectableOnLeft();

    public override UISelectable? FindSelectableOnRight() =>
        Navigation.Mode == NavigationMode.Automatic && Axis == 0 ? null : base.FindSelectableOnRight();

    public override UISelectable? FindSelectableOnUp() =>
        Navigation.Mode == NavigationMode.Automatic && Axis == 1 ? null : base.FindSelectableOnUp();

    public override UISelectable? FindSelectableOnDown() =>
        Navigation.Mode == NavigationMode.Automatic && Axis == 1 ? null : base.FindSelectableOnDown();

    /// <summary>Moves the value one step up (sign 1) or down (sign -1).</summary>
    private protected abstract void Step(float sign);
}
