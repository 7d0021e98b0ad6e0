namespace Wrenna;

/// <summary>Fades a canvas group in and out over a time; a fade begun part of the way takes only the rest of the
/// time.</summary>
public class CanvasFader : Component
{
    public float FadeTime = 0.2f;
    public CanvasGroup? canvasGroup;
    public float start;
    public float target;
    public Routine? fadeRoutine;

    protected override void WhenEnabled() => canvasGroup = GetComponent<CanvasGroup>();

    /// <summary>From 0 to 1; a time of (about) 0 keeps the authored one, another replaces it.</summary>
    public void FadeIn(float fadeTime = 0f) => Fade(fadeTime, 0f, 1f);

    public void FadeOut(float fadeTime = 0f) => Fade(fadeTime, 1f, 0f);

    public void FadeInInstant()
    {
        StopFade();
        SetAlpha(1f);
    }

    public void FadeOutInstant()
    {
        StopFade();
        SetAlpha(0f);
    }

    public void SetVisible(bool visible) => SetAlpha(visible ? 1f : 0f);

    public void StopFade()
    {
        if (fadeRoutine != null)
        {
            StopRoutine(fadeRoutine);
            fadeRoutine = null;
        }
    }

    private void Fade(float fadeTime, float from, float to)
    {
        if (!Utility.FastFloatApproximate(fadeTime, 0f, 0f))
        {
            FadeTime = fadeTime;
        }

        StopFade();
        start = from;
        target = to;
        // No time to fade over: the canvas takes the target at once, and no fade is left running.
        if (FadeTime <= 0f || canvasGroup == null || !SceneObject.ActiveInHierarchy)
        {
            SetAlpha(to);
            return;
        }

        fadeRoutine = StartRoutine(Fading());
    }

    private IEnumerable<RoutineWait> Fading()
    {
        float alpha = canvasGroup != null ? canvasGroup.Alpha : start;
        float elapsed = FadeTime * (alpha - start) / (target - start);
        float startTime = Time.GameTime;
        while (true)
        {
            float progress = (Time.GameTime - startTime + elapsed) / FadeTime;
            if (progress > 1f)
            {
                break;
            }

            SetAlpha(start + ((target - start) * progress));
            yield return RoutineWait.NextFrame;
        }

        SetAlpha(target);
        fadeRoutine = null;
    }

    private void SetAlpha(float alpha)
    {
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = alpha;
        }
    }
}
