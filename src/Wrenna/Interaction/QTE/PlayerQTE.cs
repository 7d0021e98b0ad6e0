/*
 * Runs a timed input challenge from start to result. A starter checks the input name and duration,
 * then Setup clears the counters and sets the deadline. UpdateQTE has to be called each frame
 * after that: it checks the deadline first, then runs the step for the current type, which may end
 * in Win or Lose. An endTime above zero means a challenge is running; ending it sets endTime to 0,
 * while qteState keeps the result for GetState and GetProgress.
 */
namespace QM;

/// <summary>Runs at most one quick-time event: a timed challenge to press, hold, mash or tilt one named input.</summary>
public sealed class PlayerQTE : Component
{
    /// <summary>As an input name, any touch on the screen.</summary>
    public const string touchScreenTap = "TOUCHSCREENTAP";

    /// <summary>
    /// Win is also the resting value before any challenge, so QTEIsActive is what tells whether one
    /// is running.
    /// </summary>
    public QTEState qteState = QTEState.Win;
    public QTEType qteType = QTEType.SingleKeypress;
    public string inputName = "";
    public Animator? animator;
    public bool wrongKeyFails;
    public float holdDuration;
    public float cooldownTime;
    public int targetPresses;
    public bool doCooldown;
    public float progress;
    public int numPresses;
    public float startTime;
    public float endTime;
    /// <summary>
    /// 0 means no press yet. For a hold it is when the hold began; for mashing, when the count last
    /// changed.
    /// </summary>
    public float lastPressTime;
    /// <summary>
    /// True once the input has been seen released, so that one long press counts once.
    /// </summary>
    public bool canMash;
    /// <summary>
    /// The sign gives the direction to tilt: 0.5 asks for a value above 0.5, -0.5 for one below
    /// -0.5.
    /// </summary>
    public float axisThreshold;

    public void OnAwake()
    {
        endTime = 0f;
        qteState = QTEState.Win;
    }

    public QTEState GetState() => qteState;

    public bool QTEIsActive() => endTime > 0f;

    /// <summary>
    /// Counts as a win but, unlike Win, plays no animation.
    /// </summary>
    public void SkipQTE()
    {
        endTime = 0f;
        qteState = QTEState.Win;
    }

    public void StartSinglePressQTE(string inputName, float duration, Animator? animator = null,
        bool wrongKeyFails = false)
    {
        inputName = TouchSubstitute(inputName);
        // With a bad name or duration nothing happens, and a challenge already running goes on.
        if (CanStart(inputName, duration))
        {
            Setup(QTEType.SingleKeypress, inputName, duration, animator, wrongKeyFails, 0f);
        }
    }

    public void StartHoldKeyQTE(string inputName, float duration, float holdDuration, Animator? animator = null,
        bool wrongKeyFails = false)
    {
        inputName = TouchSubstitute(inputName);
        if (CanStart(inputName, duration))
        {
            Setup(QTEType.HoldKey, inputName, duration, animator, wrongKeyFails, 0f);
            // A hold cannot be longer than the challenge: 5 seconds asked within 3 becomes 3. Set
            // after Setup, which leaves this field alone.
            this.holdDuration = Math.Min(holdDuration, duration);
        }
    }

    public void StartButtonMashQTE(string inputName, float duration, int targetPresses, bool doCooldown,
        float cooldownTime, Animator? animator = null, bool wrongKeyFails = false)
    {
        inputName = TouchSubstitute(inputName);
        if (CanStart(inputName, duration))
        {
            Setup(QTEType.ButtonMash, inputName, duration, animator, wrongKeyFails, 0f);
            this.targetPresses = targetPresses;
            this.doCooldown = doCooldown;
            this.cooldownTime = cooldownTime;
        }
    }

    public void StartSingleAxisQTE(string inputName, float duration, float axisThreshold, Animator? animator = null,
        bool wrongKeyFails = false)
    {
        // An axis has no touch replacement, so an empty name does not start a challenge, even on a
        // touch screen.
        if (CanStart(inputName, duration))
        {
            Setup(QTEType.SingleAxis, inputName, duration, animator, wrongKeyFails, axisThreshold);
        }
    }

    /// <summary>The set-up shared by the starters, without their checks.</summary>
    public void Setup(QTEType type, string inputName, float duration, Animator? animator, bool wrongKeyFails,
        float axisThreshold)
    {
        qteState = QTEState.None;
        qteType = type;
        progress = 0f;
        numPresses = 0;
        this.inputName = inputName;
        this.animator = animator;
        this.wrongKeyFails = wrongKeyFails;
        startTime = Time.GameTime;
        lastPressTime = 0f;
        endTime = Time.GameTime + duration;
        this.axisThreshold = axisThreshold;
    }

    /// <summary>1 when no challenge runs; falls to 0 at the deadline.</summary>
    public float GetRemainingTimeFactor()
    {
        float now = Time.GameTime;
        if (endTime <= 0f || now <= startTime)
        {
            return 1f;
        }

        if (now >= endTime)
        {
            return 0f;
        }

        // With a start at 10, a deadline at 14 and the time at 11, this gives 1 - 1/4 = 0.75.
        return 1f - ((now - startTime) / (endTime - startTime));
    }

    public float GetProgress()
    {
        // A result overrides any partial progress. Single presses and axes have no partial
        // progress, so they stay at 0 until they are decided.
        if (qteState == QTEState.Lose)
        {
            progress = 0f;
        }
        else if (qteState == QTEState.Win)
        {
            progress = 1f;
        }
        else if (endTime > 0f)
        {
            // A zero target or hold is met at once; dividing by it would give infinity or NaN.
            if (qteType == QTEType.ButtonMash)
            {
                progress = targetPresses == 0 ? 1f : numPresses / (float)targetPresses;
            }
            else if (qteType == QTEType.HoldKey)
            {
                // With a hold begun at 5, the time at 6 and a holdDuration of 4, progress is 0.25.
                // Letting go sets lastPressTime to 0, and progress with it.
                progress = lastPressTime <= 0f ? 0f
                    : holdDuration == 0f ? 1f
                    : (Time.GameTime - lastPressTime) / holdDuration;
            }
        }

        return progress;
    }

    /// <summary>The per-frame step, after the input service's.</summary>
    public void UpdateQTE()
    {
        if (endTime <= 0f)
        {
            return;
        }

        // Checked before any input, so a press after the deadline cannot win, and time runs out
        // even without an input service.
        if (Time.GameTime > endTime)
        {
            Lose();
            return;
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        if (input == null)
        {
            return;
        }

        switch (qteType)
        {
            case QTEType.SingleKeypress:
                UpdateSinglePress(input);
                break;
            case QTEType.HoldKey:
                UpdateHold(input);
                break;
            case QTEType.ButtonMash:
                UpdateMash(input);
                break;
            case QTEType.SingleAxis:
                UpdateAxis(input);
                break;
        }
    }

    public void Win()
    {
        animator.Live()?.Play("Win");
        qteState = QTEState.Win;
        endTime = 0f;
    }

    public void Lose()
    {
        endTime = 0f;
        qteState = QTEState.Lose;
        animator.Live()?.Play("Lose");
    }

    private bool IsTouchInput => inputName == touchScreenTap;

    private static string TouchSubstitute(string inputName)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        // Only an empty name is replaced; a named input is kept on a touch screen too.
        return string.IsNullOrEmpty(inputName) && settings != null && settings.inputMethod == InputMethod.TouchScreen
            ? touchScreenTap
            : inputName;
    }

    private static bool CanStart(string inputName, float duration) => duration > 0f && !string.IsNullOrEmpty(inputName);

    private void UpdateSinglePress(PlayerInput input)
    {
        if (IsTouchInput)
        {
            if (Input.TouchCount > 0)
            {
                Win();
            }

            return;
        }

        if (input.InputGetButtonDown(inputName))
        {
            Win();
        }
        else if (wrongKeyFails && input.InputAnyKey() && input.mouseState == MouseState.Normal)
        {
            // Requiring mouseState to be Normal keeps a mouse click from counting as a wrong key.
            Lose();
        }
    }

    private void UpdateHold(PlayerInput input)
    {
        bool held = IsTouchInput ? Input.TouchCount > 0 : input.InputGetButton(inputName);
        if (held)
        {
            // The first frame held only notes the time; the win comes on a later frame, once
            // holdDuration has passed.
            if (lastPressTime <= 0f)
            {
                lastPressTime = Time.GameTime;
            }
            else if (Time.GameTime > lastPressTime + holdDuration)
            {
                Win();
                return;
            }
        }
        else if (wrongKeyFails && !IsTouchInput && Input.AnyKey)
        {
            // Reached only while the right input is not held, so extra keys during a proper hold
            // do no harm.
            Lose();
            return;
        }
        else
        {
            // Letting go starts the hold again from nothing; earlier time is not added up.
            lastPressTime = 0f;
        }

        animator.Live()?.SetBool("Held", lastPressTime > 0f);
    }

    private void UpdateMash(PlayerInput input)
    {
        // By touch, a press means two fingers down together, and going below two makes the next
        // one count.
        bool pressed = IsTouchInput ? Input.TouchCount >= 2 : input.InputGetButtonDown(inputName);
        if (pressed)
        {
            if (canMash)
            {
                numPresses++;
                lastPressTime = Time.GameTime;
                animator.Live()?.Play("Hit", 0, 0f);
                canMash = false;
            }
        }
        else
        {
            canMash = true;
            // Without presses, one is lost per cooldownTime. Moving lastPressTime forward makes
            // this repeat: with a cooldown of 1 and a last press at 4, presses drop just after 5
            // and again just after 6.
            if (doCooldown && lastPressTime > 0f && Time.GameTime > lastPressTime + cooldownTime)
            {
                numPresses--;
                lastPressTime = Time.GameTime;
            }
        }

        if (!IsTouchInput && !pressed && wrongKeyFails && Input.AnyKeyDown)
        {
            Lose();
            return;
        }

        // The cooldown can take the count below zero, so it is corrected before the comparison.
        if (numPresses < 0)
        {
            numPresses = 0;
        }

        // A target of 0 wins on the first update, in line with GetProgress.
        if (numPresses >= targetPresses)
        {
            Win();
        }
    }

    private void UpdateAxis(PlayerInput input)
    {
        float v = input.InputGetAxis(inputName);
        float t = axisThreshold;
        // With a threshold of 0.5, a value of 0.6 wins and -0.6 loses if wrongKeyFails is set;
        // anything between changes nothing. A negative threshold mirrors this.
        if ((t > 0f && v > t) || (t < 0f && v < t))
        {
            Win();
        }
        else if (wrongKeyFails && ((t > 0f && v < -t) || (t < 0f && v > -t)))
        {
            Lose();
        }
    }
}
