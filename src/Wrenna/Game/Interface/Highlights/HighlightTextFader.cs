/*
 * Turns requests to show or hide a text into fades on a CanvasFader. SetVisible first cancels
 * whatever is pending, then either switches the fader at once or runs FadeAfterDelay. While the
 * component is inactive the fade waits in queuedFade, and WhenEnabled starts it. Disabling hides
 * the text and resets the state.
 */
namespace Wrenna;

/// <summary>Fades a highlight's label text in and out, optionally holding it back behind its marker.</summary>
public class HighlightTextFader : Component
{
    public float delayTime;
    public float fadeInTime = 0.2f;
    public float fadeOutTime = 0.2f;

    public CanvasFader? fader;
    public (bool Visible, bool UseDelay)? queuedFade;
    public bool isVisible;
    public Routine? delayRoutine;

    public CanvasFader? Fader => fader = fader.Live() ?? GetComponent<CanvasFader>();

    protected override void WhenEnabled()
    {
        if (queuedFade is { } fade)
        {
            queuedFade = null;
            delayRoutine = StartRoutine(FadeAfterDelay(fade.Visible, fade.UseDelay));
        }
        else
        {
            Fader.Live()?.SetVisible(false);
        }
    }

    protected override void WhenDisabled()
    {
        // Reset so that SetVisible does not drop a show request after re-enabling as no change.
        isVisible = false;
        Fader.Live()?.SetVisible(false);
    }

    public void SetVisible(bool shouldBeVisible, bool doFade, bool skipDelay)
    {
        // Must come before the comparison: a hide request during the delay finds isVisible still
        // false and returns, so this call is what cancels the waiting show.
        StopDelay();
        if (shouldBeVisible == isVisible)
        {
            return;
        }

        if (!doFade)
        {
            Fader.Live()?.SetVisible(shouldBeVisible);
            return;
        }

        bool useDelay = shouldBeVisible && !skipDelay && !Mathf.Approximately(delayTime, 0f);
        if (IsActiveAndEnabled)
        {
            delayRoutine = StartRoutine(FadeAfterDelay(shouldBeVisible, useDelay));
        }
        else
        {
            queuedFade = (shouldBeVisible, useDelay);
        }
    }

    /// <summary>Drops a queued or delayed fade.</summary>
    public void StopDelay()
    {
        queuedFade = null;
        if (delayRoutine != null)
        {
            StopRoutine(delayRoutine);
            delayRoutine = null;
        }
    }

    private IEnumerable<RoutineWait> FadeAfterDelay(bool visible, bool useDelay)
    {
        if (useDelay)
        {
            yield return RoutineWait.Seconds(delayTime);
        }

        // Changes only once the delay is over, so a repeated show request during it restarts the
        // wait.
        isVisible = visible;
        if (visible)
        {
            Fader.Live()?.FadeIn(fadeInTime);
        }
        else
        {
            Fader.Live()?.FadeOut(fadeOutTime);
        }

        delayRoutine = null;
    }
}
