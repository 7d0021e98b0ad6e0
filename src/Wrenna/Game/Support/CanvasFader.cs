// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: fades a UI element's canvas group in and out.</summary>
public partial class CanvasFader : Component
{
    public float FadeTime = 0.2f;
    public CanvasGroup? canvasGroup;
    public float start;
    public float target;
    public Routine? fadeRoutine;

    protected override void WhenEnabled() => canvasGroup = GetComponent<CanvasGroup>();

    public void FadeIn(float fadeTime = 0f) => Fade(0f, 1f, fadeTime);

    public void FadeOut(float fadeTime = 0f) => Fade(1f, 0f, fadeTime);

    public void FadeInInstant()
    {
        StopFade();
        SetVisible(true);
    }

    public void FadeOutInstant()
    {
        StopFade();
        SetVisible(false);
    }

    public void SetVisible(bool visible)
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = visible ? 1f : 0f;
        }
    }

    public void StopFade()
    {
        if (fadeRoutine != null)
        {
            StopRoutine(fadeRoutine);
            fadeRoutine = null;
        }
    }

    /// <summary>
    /// A running fade is stopped first, so that two routines do not compete for the alpha. The new
    /// fade then begins at the given end, not at the alpha's present value.
    /// </summary>
    private void Fade(float from, float to, float fadeTime)
    {
        StopFade();
        // Zero keeps the current duration; another value replaces it for later fades too: after
        // FadeOut(0.5f), a plain FadeIn() also takes 0.5 seconds.
        if (!Mathf.Approximately(fadeTime, 0f))
        {
            FadeTime = fadeTime;
        }

        (start, target) = (from, to);
        // An inactive object gets the end state at once instead of a routine.
        if (!SceneObject.ActiveInHierarchy)
        {
            SetVisible(to > 0.5f);
            return;
        }

        fadeRoutine = StartRoutine(Run());
    }

    private IEnumerable<RoutineWait> Run()
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        float begun = Time.GameTime;
        // With a duration of 0.2 seconds and 0.05 gone, a fade in stands at 0.25 and a fade out at
        // 0.75. A duration of zero or less skips the loop.
        while (FadeTime > 0f && Time.GameTime - begun < FadeTime)
        {
            if (canvasGroup != null)
            {
                canvasGroup.Alpha = Mathf.Lerp(start, target, (Time.GameTime - begun) / FadeTime);
            }

            yield return RoutineWait.NextFrame;
        }

        // The loop ends without having written the exact end value, so it is set here.
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = target;
        }

        fadeRoutine = null;
    }
}
