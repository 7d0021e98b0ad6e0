/*
 * Fades up to four arrows in, waits for one to be chosen, then runs its list while that arrow
 * grows and the prompt fades out. TurnOn starts the fade, and only its end sets isOn, which the Do
 * methods need before they accept a choice. The fade routines change alpha and arrowSize in
 * physics steps, and DrawArrows turns those shared values into rectangles and colour. While the
 * prompt is up, the player input refers to it through activeArrows.
 */
namespace QM;

/// <summary>An on-screen prompt of up to four arrows; choosing one runs the action list linked to it.</summary>
public sealed class ArrowPrompt : Component
{
    private const float RestingSize = 0.05f;

    public ActionListSource source = ActionListSource.InScene;
    public ArrowPromptType arrowPromptType = ArrowPromptType.KeyAndClick;
    public Arrow upArrow = new();
    public Arrow downArrow = new();
    public Arrow leftArrow = new();
    public Arrow rightArrow = new();
    public bool disableHotspots = true;
    public float positionFactor = 1f;
    public float scaleFactor = 1f;
    public bool isOn;
    /// <summary>
    /// None means that nothing has been chosen since TurnOn. A choice sets it, and it stays set
    /// after the fade until TurnOn resets it.
    /// </summary>
    public QM_Direction directionToAnimate = QM_Direction.None;
    public float alpha;
    public float arrowSize = RestingSize;

    public float LargeSize => arrowSize * 2f * scaleFactor;

    public float SmallSize => arrowSize * scaleFactor;

    protected override void WhenEnabled() => ZovuDededoz.stateHandler?.Register(this);

    /// <summary>
    /// If there was no state handler at enabling, that registration did nothing; this gives it a
    /// second chance.
    /// </summary>
    protected override void WhenStarted() => ZovuDededoz.stateHandler?.Register(this);

    protected override void WhenDisabled() => ZovuDededoz.stateHandler?.Unregister(this);

    public void TurnOn()
    {
        // With no arrow present the prompt doesn't open, and activeArrows keeps its value.
        if (!upArrow.isPresent && !downArrow.isPresent && !leftArrow.isPresent && !rightArrow.isPresent)
        {
            return;
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        if (input != null)
        {
            input.activeArrows = this;
        }

        StartRoutine(FadeIn(), "FadeIn");
        directionToAnimate = QM_Direction.None;
        arrowSize = RestingSize;
    }

    /// <summary>
    /// Ends input but leaves alpha alone, so that the fade-out started by a choice can still be
    /// seen.
    /// </summary>
    public void Disable()
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        if (input != null)
        {
            input.activeArrows = null;
        }

        isOn = false;
    }

    public void TurnOff()
    {
        Disable();
        // A fade-in left running would raise alpha again and finally set isOn.
        StopRoutine("FadeIn");
        alpha = 0f;
    }

    public void DoUp() => Choose(upArrow, QM_Direction.Up);

    public void DoDown() => Choose(downArrow, QM_Direction.Down);

    public void DoLeft() => Choose(leftArrow, QM_Direction.Left);

    public void DoRight() => Choose(rightArrow, QM_Direction.Right);

    /// <summary>Draws the present arrows at the prompt's alpha; only the chosen one grows while it fades.</summary>
    public void DrawArrows()
    {
        if (alpha <= 0f)
        {
            return;
        }

        SetGUIAlpha(alpha);
        // Until a choice is made, the present arrows are laid out afresh on each draw. After it
        // only the chosen one is, and the others keep their last rectangles.
        if (directionToAnimate == QM_Direction.None)
        {
            SetRect(upArrow, GetUpRect(RestingSize));
            SetRect(downArrow, GetDownRect(RestingSize));
            SetRect(leftArrow, GetLeftRect(RestingSize));
            SetRect(rightArrow, GetRightRect(RestingSize));
        }
        else if (directionToAnimate == QM_Direction.Up)
        {
            upArrow.rect = GetUpRect(arrowSize);
        }
        else if (directionToAnimate == QM_Direction.Down)
        {
            downArrow.rect = GetDownRect(arrowSize);
        }
        else if (directionToAnimate == QM_Direction.Left)
        {
            leftArrow.rect = GetLeftRect(arrowSize);
        }
        else
        {
            rightArrow.rect = GetRightRect(arrowSize);
        }

        upArrow.Draw();
        downArrow.Draw();
        leftArrow.Draw();
        rightArrow.Draw();
    }

    /// <summary>
    /// With both factors at 1 and the resting size, this asks for position 0.5, 0.1 and size 0.1 by
    /// 0.05. The left and right arrows swap the two sizes, giving 0.05 by 0.1.
    /// </summary>
    public Rect GetUpRect(float size = RestingSize) =>
        Limit(DevIver.GUIRect(0.5f, 0.1f * positionFactor, 2f * size * scaleFactor, size * scaleFactor));

    public Rect GetDownRect(float size = RestingSize) =>
        Limit(DevIver.GUIRect(0.5f, 1f - (0.1f * positionFactor), 2f * size * scaleFactor, size * scaleFactor));

    public Rect GetLeftRect(float size = RestingSize) =>
        Limit(DevIver.GUIRect(0.1f * positionFactor, 0.5f, size * scaleFactor, 2f * size * scaleFactor));

    public Rect GetRightRect(float size = RestingSize) =>
        Limit(DevIver.GUIRect(1f - (0.1f * positionFactor), 0.5f, size * scaleFactor, 2f * size * scaleFactor));

    /// <summary>Keeps the drawing colour and gives it this alpha.</summary>
    public void SetGUIAlpha(float alpha)
    {
        Color colour = Paint.Color;
        Paint.Color = new Color(colour.R, colour.G, colour.B, alpha);
    }

    private static void SetRect(Arrow arrow, Rect rect)
    {
        if (arrow.isPresent)
        {
            arrow.rect = rect;
        }
    }

    private static Rect Limit(Rect rect)
    {
        MainCamera? camera = ZovuDededoz.mainCamera;
        return camera != null ? camera.LimitMenuToAspect(rect) : rect;
    }

    private void Choose(Arrow arrow, QM_Direction direction)
    {
        // Ignores absent arrows, choices made before the fade-in has ended, and a second choice
        // after the first.
        if (!arrow.isPresent || !isOn || directionToAnimate != QM_Direction.None)
        {
            return;
        }

        StartRoutine(FadeOut(direction), "FadeOut");
        // Comes before the list runs: if that list opens another prompt at once, clearing
        // activeArrows afterwards would cut the new prompt off from the input.
        Disable();
        arrow.Run(source);
    }

    private IEnumerable<RoutineWait> FadeIn()
    {
        alpha = 0f;
        while (true)
        {
            // Stops at 0.95 and sets the exact value, as repeated steps of 0.05 needn't add up to
            // 1. The whole fade takes about twenty physics steps.
            if (alpha >= 0.95f)
            {
                alpha = 1f;
                isOn = true;
                yield break;
            }

            alpha = Math.Clamp(alpha + 0.05f, 0f, 1f);
            yield return RoutineWait.NextPhysicsStep;
        }
    }

    private IEnumerable<RoutineWait> FadeOut(QM_Direction direction)
    {
        alpha = 1f;
        arrowSize = RestingSize;
        directionToAnimate = direction;
        while (true)
        {
            // After ten steps alpha is about 0.5 and the size has doubled from 0.05 to about 0.1.
            if (alpha > 0.05f)
            {
                arrowSize += 0.005f;
                alpha = Math.Clamp(alpha - 0.05f, 0f, 1f);
            }
            else
            {
                alpha = 0f;
                yield break;
            }

            yield return RoutineWait.NextPhysicsStep;
        }
    }
}
