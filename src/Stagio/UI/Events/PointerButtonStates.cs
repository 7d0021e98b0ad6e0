namespace Stagio;

/// <summary>The three mouse buttons' states of one frame, as an input module hands them to its processing.</summary>
public sealed class PointerButtonStates
{
    private readonly List<(PointerButton Button, MouseButtonEventData Data)> buttons = [];

    public MouseButtonEventData GetButtonState(PointerButton button)
    {
        foreach ((PointerButton b, MouseButtonEventData data) in buttons)
        {
            if (b == button)
            {
                return data;
            }
        }

        var added = new MouseButtonEventData();
        buttons.Add((button, added));
        return added;
    }

    public void SetButtonState(PointerButton button, FramePressState state, PointerEventData data)
    {
        MouseButtonEventData entry = GetButtonState(button);
        entry.ButtonState = state;
        entry.ButtonData = data;
    }
}
