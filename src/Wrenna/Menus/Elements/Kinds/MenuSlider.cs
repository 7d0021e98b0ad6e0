namespace QM;

/// <summary>A value between a minimum and a maximum: a volume, a float variable, or one the game reads itself.</summary>
public sealed class MenuSlider : MenuElement
{
    public float amount = 1f;
    public float minValue;
    public float maxValue = 1f;
    public string label = "Slider";
    public int numberOfSteps;
    public float visualAmount;

    public override void Declare()
    {
        base.Declare();
        label = "Slider";
        isVisible = true;
        isClickable = true;
        numSlots = 1;
        amount = 1f;
        minValue = 0f;
        maxValue = 1f;
    }

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuSlider();
        copy.Declare();
        copy.amount = amount;
        copy.minValue = minValue;
        copy.maxValue = maxValue;
        copy.label = label;
        copy.numberOfSteps = numberOfSteps;
        copy.Copy(this);
        return copy;
    }

    /// <summary>Moves the value by keys: 0.02 of the range, and at least one step when the value snaps to steps.</summary>
    public bool KeyboardControl(Vector2 direction)
    {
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
            return false;
        }

        UpdateValue();
        return true;
    }

    // TODO: the sources (volumes, variables), the linked UI slider, drawing and the action list on change.
    private void UpdateValue()
    {
        visualAmount = Math.Clamp(visualAmount, 0f, 1f);
        if (numberOfSteps > 0)
        {
            visualAmount = MathF.Round(visualAmount * numberOfSteps, MidpointRounding.ToEven) / numberOfSteps;
        }

        amount = minValue + (visualAmount * (maxValue - minValue));
    }

    public override void PreDisplay(int slot, int languageNumber, bool isActive) =>
        visualAmount = maxValue > minValue ? (amount - minValue) / (maxValue - minValue) : 0f;
}
