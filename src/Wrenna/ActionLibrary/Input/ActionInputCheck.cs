/*
 * Answers a yes-or-no question about the player's input. Run makes two passes, using isRunning to
 * tell them apart: the first asks for a wait and the second ends it, so that CheckCondition
 * samples the input after the wait. AssignValues can replace the input name from a parameter
 * before that. The factories fill in just the fields that their kind of check reads.
 */
namespace QM;

/// <summary>Tests a held button, an axis, or a recent click or tap, one frame after the action is reached.</summary>
public class ActionInputCheck : ActionCheck
{
    public string inputName = "";
    public int parameterID = -1;
    public InputCheckType checkType = InputCheckType.Button;
    public IntCondition axisCondition = IntCondition.EqualTo;
    public float axisValue;

    public ActionInputCheck()
    {
        category = ActionCategory.Input;
        title = "Check";
        description = "Queries whether or not the player is invoking a button or axis declared in Stagio's Input " +
            "manager.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // A parameter of another type, or none, leaves the authored name in place.
        if (GetParameterWithID(parameters, parameterID) is { parameterType: ParameterType.String } parameter)
        {
            inputName = parameter.stringValue;
        }
    }

    public override float Run()
    {
        if (!isRunning)
        {
            isRunning = true;
            return -1f / 6f;
        }

        isRunning = false;
        return 0f;
    }

    public override bool CheckCondition()
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        if (input == null)
        {
            return false;
        }

        switch (checkType)
        {
            // Button and axis checks fail on an empty input name instead of querying it; the tap
            // and click checks below need no name.
            case InputCheckType.Button:
                return !string.IsNullOrEmpty(inputName) && input.InputGetButton(inputName);
            case InputCheckType.Axis:
                if (string.IsNullOrEmpty(inputName))
                {
                    return false;
                }

                float value = input.InputGetAxis(inputName);
                // Equality is approximate because axis values are floats. With the factory's
                // defaults, a reading of 0.5 passes as 0.5 > 0.2, while -0.5 fails; the negative
                // direction needs LessThan with a negative axisValue.
                return axisCondition switch
                {
                    IntCondition.EqualTo => Mathf.Approximately(value, axisValue),
                    IntCondition.NotEqualTo => !Mathf.Approximately(value, axisValue),
                    IntCondition.LessThan => value < axisValue,
                    IntCondition.MoreThan => value > axisValue,
                    _ => false,
                };
            case InputCheckType.SingleTapOrClick:
                // False asks for a single click, true for a double.
                return input.ClickedRecently(false);
            case InputCheckType.DoubleTapOrClick:
                return input.ClickedRecently(true);
            default:
                return false;
        }
    }

    public static ActionInputCheck CreateNew_Button(string buttonName) =>
        new() { checkType = InputCheckType.Button, inputName = buttonName };

    public static ActionInputCheck CreateNew_Axis(string axisName, float axisValue = 0.2f,
        IntCondition condition = IntCondition.MoreThan) => new()
        {
            checkType = InputCheckType.Axis,
            inputName = axisName,
            axisValue = axisValue,
            axisCondition = condition,
        };

    public static ActionInputCheck CreateNew_TapOrClick(bool requireDoubleClick = false) => new()
    {
        checkType = requireDoubleClick ? InputCheckType.DoubleTapOrClick : InputCheckType.SingleTapOrClick,
    };
}
