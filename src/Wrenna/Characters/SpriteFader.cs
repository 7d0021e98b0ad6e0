/*
 * Moves sprite alpha from a start value to a target in step with game time. Fade settles both
 * ends, records the timing in fields and starts the DoFade routine, which reads those fields on
 * each physics step until it lands on the target. EndFade cuts a fade short by jumping to the
 * target. The renderers are looked up at creation, so that must come before a fade.
 */
namespace QM;

/// <summary>Fades the alpha of a sprite renderer, or of every sprite renderer below it, in or out over time.
/// </summary>
public class SpriteFader : Component
{
    public bool affectChildren;

    // Not fading until a fade starts, so that a sprite never faded is saved as it is.
    public bool isFading;
    public float fadeStartTime;
    public float fadeTime;
    public FadeType fadeType = FadeType.fadeIn;
    public float startAlpha;
    public float targetAlpha;
    public SpriteRenderer? spriteRenderer;
    public SpriteRenderer[] spriteRenderers = [];

    protected override void WhenCreated()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (affectChildren)
        {
            // The true argument takes in inactive children too; the array is filled only here, so
            // sprites added below later are not picked up.
            spriteRenderers = GetComponentsInChildren<SpriteRenderer>(true);
        }
    }

    public void Fade(FadeType _fadeType, float _fadeTime, float _startAlpha = -1f, float _targetAlpha = -1f)
    {
        // A negative alpha means not given: the target is then 0 for a fade out and 1 otherwise.
        targetAlpha = _targetAlpha >= 0f ? _targetAlpha : _fadeType == FadeType.fadeOut ? 0f : 1f;
        StopRoutine("DoFade");
        if (_startAlpha >= 0f)
        {
            startAlpha = _startAlpha;
            SetAlpha(_startAlpha);
        }
        else
        {
            startAlpha = GetAlpha();
            if (spriteRenderer != null && !spriteRenderer.Enabled)
            {
                SetEnabledState(true);
                // A hidden sprite fades in from 0 whatever alpha it held, or it would pop into
                // view at its old one.
                if (_fadeType == FadeType.fadeIn)
                {
                    startAlpha = 0f;
                    SetAlpha(0f);
                }
            }
        }

        fadeStartTime = Time.GameTime;
        fadeTime = _fadeTime;
        fadeType = _fadeType;
        // A duration of zero or less jumps to the target, which keeps zero out of DoFade's
        // division.
        if (_fadeTime > 0f)
        {
            StartRoutine(DoFade(), "DoFade");
        }
        else
        {
            EndFade();
        }
    }

    public void EndFade()
    {
        StopRoutine("DoFade");
        isFading = false;
        SetAlpha(targetAlpha);
    }

    public void SetAlpha(float alpha)
    {
        if (affectChildren)
        {
            foreach (SpriteRenderer renderer in spriteRenderers)
            {
                SetAlpha(renderer, alpha);
            }
        }
        else if (spriteRenderer != null)
        {
            SetAlpha(spriteRenderer, alpha);
        }
    }

    private static void SetAlpha(SpriteRenderer renderer, float alpha)
    {
        Color c = renderer.Color;
        renderer.Color = new Color(c.R, c.G, c.B, alpha);
    }

    public float GetAlpha() => spriteRenderer != null ? spriteRenderer.Color.A : 1f;

    public void SetEnabledState(bool enabled)
    {
        if (spriteRenderer != null)
        {
            spriteRenderer.Enabled = enabled;
        }

        if (affectChildren)
        {
            foreach (SpriteRenderer renderer in spriteRenderers)
            {
                renderer.Enabled = enabled;
            }
        }
    }

    private IEnumerable<RoutineWait> DoFade()
    {
        SetEnabledState(true);
        isFading = true;
        float alpha = GetAlpha();
        while (true)
        {
            float elapsed = Time.GameTime - fadeStartTime;
            if (MathF.Abs(alpha - targetAlpha) <= 0.01f || elapsed >= fadeTime)
            {
                // Sets the exact target, as the last step may have stopped up to 0.01 away or
                // further when time ran out.
                SetAlpha(targetAlpha);
                isFading = false;
                yield break;
            }

            // From 1 to 0 over 2 seconds, 0.5 seconds in gives 1 + 0.25 * -1 = 0.75.
            alpha = startAlpha + (elapsed / fadeTime * (targetAlpha - startAlpha));
            SetAlpha(alpha);
            yield return RoutineWait.NextPhysicsStep;
        }
    }
}
