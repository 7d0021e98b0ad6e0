/*
 * Starts a quick-time event on the shared player QTE object, then polls it until it has a result.
 * The first Run shows the optional menu, starts the event and returns a pause; later passes,
 * marked by isRunning, wait while the state is None and then hide the menu and finish.
 * CheckCondition reads the result from that same object, so it has to be asked before another
 * event is started there. AssignValues supplies the parameter-driven menu name, input name and
 * duration first.
 */
namespace QM;

/// <summary>Runs a quick-time event, optionally with a menu shown meanwhile, and branches on whether it was won.
/// </summary>
public class ActionQTE : ActionCheck
{
    public QTEType qteType = QTEType.SingleKeypress;
    public int menuNameParameterID = -1;
    public string menuName = "";
    public bool animateUI;
    public bool wrongKeyFails;
    public float axisThreshold = 0.2f;
    public int inputNameParameterID = -1;
    public string inputName = "";
    public int durationParameterID = -1;
    public float duration;
    public float holdDuration;
    public float cooldownTime;
    public int targetPresses;
    public bool doCooldown;

    public ActionQTE()
    {
        category = ActionCategory.Input;
        title = "QTE";
        description = "Initiates a Quick Time Event for a set duration. The QTE type can either be a single key- " +
            "press, holding a button down, or button-mashing. The Input button must be defined in Stagio's Input " +
            "Manager.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        menuName = AssignString(parameters, menuNameParameterID, menuName);
        inputName = AssignString(parameters, inputNameParameterID, inputName);
        duration = AssignFloat(parameters, durationParameterID, duration);
    }

    public override float Run()
    {
        PlayerQTE? qte = ZovuDededoz.playerQTE;
        // Touch screens may leave the input name empty, except for SingleAxis, which needs a named
        // axis whatever the input method.
        bool touch = ZovuDededoz.settingsManager is { inputMethod: InputMethod.TouchScreen };
        // Nothing is started without a QTE object, a usable input and a positive duration; a
        // duration of 0 ends the action on this pass.
        if (qte == null || (string.IsNullOrEmpty(inputName) && (!touch || qteType == QTEType.SingleAxis)) ||
            duration <= 0f)
        {
            isRunning = false;
            return 0f;
        }

        if (!isRunning)
        {
            // Marks the event as started, so that the next pass polls it instead of starting it
            // again.
            isRunning = true;
            Animator? animator = null;
            if (Menu() is { } menu)
            {
                // The menu is turned on before its canvas is searched for an Animator. Without a
                // menu, a canvas or animateUI, animator stays null and the event is started
                // without one.
                menu.TurnOn(true, 0f);
                if (animateUI && menu.RuntimeCanvas != null)
                {
                    animator = menu.RuntimeCanvas.GetComponent<Animator>();
                }
            }

            switch (qteType)
            {
                case QTEType.SingleKeypress:
                    qte.StartSinglePressQTE(inputName, duration, animator, wrongKeyFails);
                    break;
                case QTEType.HoldKey:
                    // Two times are passed: the event's own duration and the hold it requires,
                    // which CreateNew_HoldKey takes as requiredDuration.
                    qte.StartHoldKeyQTE(inputName, duration, holdDuration, animator, wrongKeyFails);
                    break;
                case QTEType.ButtonMash:
                    qte.StartButtonMashQTE(inputName, duration, targetPresses, doCooldown, cooldownTime, animator,
                        wrongKeyFails);
                    break;
                case QTEType.SingleAxis:
                    qte.StartSingleAxisQTE(inputName, duration, axisThreshold, animator, wrongKeyFails);
                    break;
            }

            return defaultPauseTime;
        }

        // None means the event is undecided, so another pause is asked for; any other state falls
        // through to the clean-up.
        if (qte.GetState() == QTEState.None)
        {
            return defaultPauseTime;
        }

        Menu()?.TurnOff(true, 0f);
        isRunning = false;
        return 0f;
    }

    public override void Skip()
    {
        // Skipping settles the event through SkipQTE and hides the menu here, without waiting for
        // Run to poll the result.
        ZovuDededoz.playerQTE?.SkipQTE();
        Menu()?.TurnOff(true, 0f);
    }

    /// <summary>
    /// A missing QTE object counts as not won, as does any state other than Win.
    /// </summary>
    public override bool CheckCondition() => ZovuDededoz.playerQTE is { } qte && qte.GetState() == QTEState.Win;

    /// <summary>
    /// The menu is looked up by name on each call, so showing and hiding reach the same menu as
    /// long as menuName stays unchanged while the event runs; an empty name means no menu.
    /// </summary>
    private Menu? Menu() => string.IsNullOrEmpty(menuName) ? null : PlayerMenus.GetMenuWithName(menuName);

    public static ActionQTE CreateNew_SingleKeypress(string inputButtonName, float duration,
        bool wrongButtonFails = false, string menuToDisplay = "", bool animateUI = false) => new()
        {
            qteType = QTEType.SingleKeypress,
            inputName = inputButtonName,
            duration = duration,
            wrongKeyFails = wrongButtonFails,
            menuName = menuToDisplay,
            animateUI = animateUI,
        };

    public static ActionQTE CreateNew_SingleAxis(string inputAxisName, float duration, float axisThreshold = 0.2f,
        bool wrongDirectionFails = false, string menuToDisplay = "", bool animateUI = false) => new()
        {
            qteType = QTEType.SingleAxis,
            inputName = inputAxisName,
            duration = duration,
            axisThreshold = axisThreshold,
            wrongKeyFails = wrongDirectionFails,
            menuName = menuToDisplay,
            animateUI = animateUI,
        };

    public static ActionQTE CreateNew_HoldKey(string inputButtonName, float duration, float requiredDuration,
        bool wrongButtonFails = false, string menuToDisplay = "", bool animateUI = false) => new()
        {
            qteType = QTEType.HoldKey,
            inputName = inputButtonName,
            duration = duration,
            holdDuration = requiredDuration,
            wrongKeyFails = wrongButtonFails,
            menuName = menuToDisplay,
            animateUI = animateUI,
        };

    /// <summary>
    /// A negative cooldownTime turns the cooldown off: the default -1 gives doCooldown false, while
    /// 0 gives true with a cooldown of zero.
    /// </summary>
    public static ActionQTE CreateNew_ButtonMash(string inputButtonName, float duration, int requiredPresses,
        float cooldownTime = -1f, bool wrongButtonFails = false, string menuToDisplay = "",
        bool animateUI = false) => new()
        {
            qteType = QTEType.ButtonMash,
            inputName = inputButtonName,
            duration = duration,
            targetPresses = requiredPresses,
            cooldownTime = cooldownTime,
            doCooldown = cooldownTime >= 0f,
            wrongKeyFails = wrongButtonFails,
            menuName = menuToDisplay,
            animateUI = animateUI,
        };
}
