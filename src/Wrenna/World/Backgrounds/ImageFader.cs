/*
 * Drives the alpha of a UI image from 0 to 1 for fadeIn and from 1 to 0 for fadeOut. Fade stops a
 * running fade, then either starts FadeRoutine or, for a time of zero or less, jumps straight to
 * the end state. Both ways finish in EndFade, and alpha changes go through SetAlpha, which also
 * covers the child images when affectChildren is set.
 */
namespace QM;

/// <summary>Fades a UI image (and, when asked, the images below it) in or out in real time; the main camera's
/// screen cover is one.</summary>
public class ImageFader : Component
{
    public UIImage? image;
    public bool affectChildren;
    public bool isFading;
    public float fadeStartTime;
    public float fadeTime;
    public FadeType fadeType = FadeType.fadeIn;
    public List<UIImage> spriteRenderers = [];
    private Routine? currentFadeRoutine;

    protected override void WhenCreated()
    {
        isFading = false;
        // An image assigned beforehand wins over the one on this object.
        image = image.Live() ?? GetComponent<UIImage>();
        if (affectChildren && image != null)
        {
            // The search covers inactive children and also returns the image itself, which is left
            // out because SetAlpha and SetEnabledState handle it separately.
            spriteRenderers = [.. image.GetComponentsInChildren<UIImage>(true).Where(i => i != image)];
        }
    }

    public void Fade(FadeType _fadeType, float _fadeTime, bool forceCompleteTransition = true,
        Texture2D? tempTexture = null, bool waitUntilUnpaused = false)
    {
        fadeTime = _fadeTime;
        fadeType = _fadeType;
        // Two routines would fight over the same alpha, and both would read the fadeTime and
        // fadeType just overwritten.
        if (currentFadeRoutine != null)
        {
            StopRoutine(currentFadeRoutine);
            currentFadeRoutine = null;
        }

        // FadeRoutine divides by fadeTime, so it is started only for a positive time.
        if (_fadeTime > 0f)
        {
            currentFadeRoutine = StartRoutine(FadeRoutine(forceCompleteTransition, tempTexture, waitUntilUnpaused));
            return;
        }

        if (tempTexture != null)
        {
            SetTemporaryTexture(tempTexture);
        }

        EndFade();
    }

    private IEnumerable<RoutineWait> FadeRoutine(bool forceComplete, Texture2D? texture, bool waitUntilUnpaused)
    {
        if (waitUntilUnpaused)
        {
            while (ZovuDededoz.saveSystem is { } save && save.loadingGame != LoadingGame.No)
            {
                yield return RoutineWait.EndOfFrame;
            }
        }

        // Set only after the wait for loading, so a fade that is still waiting does not mark
        // itself as fading.
        isFading = true;
        float alpha = GetAlpha();
        // A forced fade starts from the opposite end, whatever the image's present alpha.
        if (forceComplete)
        {
            alpha = fadeType == FadeType.fadeIn ? 0f : 1f;
            SetAlpha(alpha);
        }

        // A fade that starts part-way carries on from where the cover stands, at the rate of a full fade.
        float done = fadeType == FadeType.fadeOut ? 1f - alpha : alpha;
        // Example: a fadeOut of 2 seconds from alpha 0.4 has done 0.6, so the start is put 1.2
        // seconds back. The first step then gives alpha 0.4 again, without a jump, and 0.8 seconds
        // remain.
        fadeStartTime = Time.RealTime - done * fadeTime;
        if (texture != null)
        {
            SetTemporaryTexture(texture);
        }

        SetEnabledState(true);
        while (fadeType == FadeType.fadeIn ? GetAlpha() < 1f : GetAlpha() > 0f)
        {
            // Progress is not clamped and may pass 1 on the last step; EndFade then sets the exact
            // end value.
            float progress = (Time.RealTime - fadeStartTime) / fadeTime;
            SetAlpha(fadeType == FadeType.fadeIn ? progress : 1f - progress);
            yield return RoutineWait.NextFrame;
        }

        EndFade();
    }

    public void ShowInstant(Texture2D? texture)
    {
        SetAlpha(1f);
        if (texture != null)
        {
            SetTemporaryTexture(texture);
        }
    }

    public void HideInstant() => SetAlpha(0f);

    public void SetAlpha(float alpha)
    {
        SetAlphaOf(image, alpha);
        if (affectChildren)
        {
            foreach (UIImage child in spriteRenderers)
            {
                SetAlphaOf(child, alpha);
            }
        }
    }

    private static void SetAlphaOf(UIImage? target, float alpha)
    {
        if (target != null)
        {
            Color c = target.Color;
            c.A = alpha;
            target.Color = c;
        }
    }

    /// <summary>
    /// A missing image counts as fully transparent.
    /// </summary>
    public float GetAlpha() => image != null ? image.Color.A : 0f;

    public void EndFade()
    {
        // The image stays enabled even at alpha 0; callers that want it off use SetEnabledState.
        isFading = false;
        SetAlpha(fadeType == FadeType.fadeIn ? 1f : 0f);
    }

    public void SetTemporaryTexture(Texture2D texture)
    {
        if (image != null)
        {
            // The sprite spans the whole texture with its pivot at the centre; the sprite it
            // replaces is not kept.
            image.Sprite = Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height),
                new Vector2(0.5f, 0.5f), 100f);
        }
    }

    public void SetEnabledState(bool state)
    {
        if (image != null)
        {
            image.Enabled = state;
        }

        if (affectChildren)
        {
            foreach (UIImage child in spriteRenderers)
            {
                child.Enabled = state;
            }
        }
    }
}
