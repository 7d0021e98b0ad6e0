/*
 * Brightens materials by writing their kept starting colour times the field highlight. WhenCreated
 * stores the colours in the order of WalkMaterials, and UpdateMaterials pairs them again by the
 * same order, so the set of renderers should stay stable in between. The public operations mostly
 * just set highlightState, direction and fadeStartTime, and _Update turns these into a new
 * intensity whenever it runs. The two instant operations also write the materials themselves.
 */
namespace QM;

/// <summary>
/// Brightens an object's materials by an intensity that fades on and off, flashes once or pulses. An intensity of 1
/// leaves the colours as authored; the hotspot icon reads the intensity to fade with it.
/// </summary>
public partial class Highlight : Component
{
    private const string ColorProperty = "_Color";

    public bool highlightWhenSelected = true;
    public bool brightenMaterials = true;
    public bool affectChildren = true;
    public float maxHighlight = 2f;
    public float fadeTime = 0.3f;
    public float flashHoldTime;
    public bool callEvents;
    public UIEvent onHighlightOn = new();
    public UIEvent onHighlightOff = new();
    public Transform? TextPositionTransform;
    public bool ForceTextPosition;
    public RectTransform? TextPositionRectTransform;

    public float minHighlight = 1f;
    public float highlight = 1f;
    /// <summary>
    /// 1 while brightening, -1 while dimming, and 0 while a flash holds its peak.
    /// </summary>
    public int direction = 1;
    /// <summary>
    /// The game time at which the present fade began. While a flash holds its peak (direction 0) it
    /// is instead the number of seconds left to hold.
    /// </summary>
    public float fadeStartTime;
    public HighlightState highlightState = HighlightState.None;
    public List<Color> originalColors = [];

    private Renderer? _renderer;

    protected override void WhenCreated()
    {
        _renderer = GetComponent<Renderer>();
        originalColors.Clear();
        foreach (Material material in WalkMaterials())
        {
            // Read before any brightening. With children affected, the own renderer is walked
            // twice and its colours are kept twice, which keeps the later indices in step with the
            // walk in UpdateMaterials.
            originalColors.Add(material.GetColor(ColorProperty));
        }

        TextPositionTransform = Transform.Find("TextPosition");
        if (TextPositionTransform != null)
        {
            TextPositionRectTransform = TextPositionTransform.GetComponent<RectTransform>();
        }
    }

    protected override void WhenEnabled() => ZovuDededoz.stateHandler?.Register(this);

    /// <summary>
    /// Asks again after WhenEnabled, because the state handler may still be null at that point and
    /// the call would then have done nothing.
    /// </summary>
    protected override void WhenStarted() => ZovuDededoz.stateHandler?.Register(this);

    protected override void WhenDisabled() => ZovuDededoz.stateHandler?.Unregister(this);

    public float GetHighlightIntensity() => (highlight - 1f) / maxHighlight;

    /// <summary>
    /// With the default maximum of 2 this runs from 0 at rest to 1 at full brightness; a larger
    /// maximum gives values above 1.
    /// </summary>
    public float GetHighlightAlpha() => highlight - 1f;

    public float GetFadeTime() => fadeTime;

    public float GetFlashTime() => 2f * fadeTime;

    /// <summary>
    /// Outside a flash the caller's alpha decays: at a frame time of 0.02 s it loses a tenth of
    /// what is left, so 1 becomes 0.9 and then 0.81.
    /// </summary>
    public float GetFlashAlpha(float original) =>
        highlightState == HighlightState.Flash ? highlight - 1f : Mathf.Lerp(original, 0f, Time.DeltaTime * 5f);

    /// <summary>
    /// Takes an offset above the resting intensity: 0.5 gives a minimum of 1.5. The result is kept
    /// from 1 to maxHighlight, so 3 with a maximum of 2 gives 2.
    /// </summary>
    public void SetMinHighlight(float m) => minHighlight = Math.Min(Math.Max(m + 1f, 1f), maxHighlight);

    public void HighlightOn()
    {
        // Already brightening or fully on: returning here keeps a repeated call from restarting
        // the fade and firing the event again.
        if ((highlightState == HighlightState.Normal && direction == 1) || highlightState == HighlightState.On)
        {
            return;
        }

        highlightState = HighlightState.Normal;
        direction = 1;
        float now = Time.GameTime;
        fadeStartTime = now;
        if (highlight <= minHighlight)
        {
            highlight = minHighlight;
        }
        else if (maxHighlight > minHighlight)
        {
            // Carry on from the present intensity, as far into the fade as it already is.
            fadeStartTime = now - (fadeTime * (highlight - minHighlight) / (maxHighlight - minHighlight));
        }

        if (callEvents)
        {
            onHighlightOn.Invoke();
        }
    }

    public void HighlightOff()
    {
        // There is no early return as in HighlightOn, so each call fires the event when callEvents
        // is set, even if the highlight is already off.
        highlightState = HighlightState.Normal;
        direction = -1;
        float now = Time.GameTime;
        fadeStartTime = now;
        if (highlight >= maxHighlight)
        {
            highlight = maxHighlight;
        }
        else if (maxHighlight > minHighlight)
        {
            // Backdates the start so that dimming continues without a jump. With a range of 1 to
            // 2, a fade of 0.3 s and an intensity of 1.25, the start lies 0.225 s back, progress
            // is 0.75 and the interpolation gives 1.25 again.
            fadeStartTime = now - (fadeTime * (maxHighlight - highlight) / (maxHighlight - minHighlight));
        }

        if (callEvents)
        {
            onHighlightOff.Invoke();
        }
    }

    /// <summary>Fully on at once; the state On holds the maximum until another operation changes it.</summary>
    public void HighlightOnInstant()
    {
        highlightState = HighlightState.On;
        direction = 1;
        highlight = maxHighlight;
        UpdateMaterials();
        if (callEvents)
        {
            onHighlightOn.Invoke();
        }
    }

    public void HighlightOffInstant()
    {
        highlightState = HighlightState.None;
        // A minimum raised by SetMinHighlight is reset too; otherwise _Update would lift the
        // intensity back to it in the state None.
        minHighlight = 1f;
        highlight = 1f;
        UpdateMaterials();
        if (callEvents)
        {
            onHighlightOff.Invoke();
        }
    }

    public void Flash()
    {
        // Starts only from rest or while dimming. A highlight that is brightening or fully on is
        // left alone, as is a flash already running.
        if (highlightState == HighlightState.Flash ||
            !(highlightState == HighlightState.None || direction == -1))
        {
            return;
        }

        highlightState = HighlightState.Flash;
        highlight = minHighlight;
        direction = 1;
        fadeStartTime = Time.GameTime;
    }

    /// <summary>
    /// Restarts from the minimum whatever the state was, and goes on until another operation
    /// changes the state.
    /// </summary>
    public void Pulse()
    {
        highlightState = HighlightState.Pulse;
        highlight = minHighlight;
        direction = 1;
        fadeStartTime = Time.GameTime;
    }

    public virtual void _Update()
    {
        if (highlightState == HighlightState.None)
        {
            // At rest the intensity follows the minimum, so a call to SetMinHighlight shows here.
            // The comparison spares writing the materials when nothing has changed.
            if (!Mathf.Approximately(highlight, minHighlight))
            {
                highlight = minHighlight;
                UpdateMaterials();
            }

            return;
        }

        if (highlightState == HighlightState.On)
        {
            highlight = maxHighlight;
        }
        else if (direction == -1)
        {
            // Once dimming reaches 1, a pulse turns round and brightens again, while a normal fade
            // or a flash ends in None.
            highlight = Mathf.Lerp(maxHighlight, minHighlight, FadeProgress());
            if (highlight <= 1f)
            {
                highlight = 1f;
                if (highlightState == HighlightState.Pulse)
                {
                    direction = 1;
                    fadeStartTime = Time.GameTime;
                }
                else
                {
                    highlightState = HighlightState.None;
                }
            }
        }
        else if (direction == 1)
        {
            highlight = Mathf.Lerp(minHighlight, maxHighlight, FadeProgress());
            if (highlight >= maxHighlight)
            {
                highlight = maxHighlight;
                // The peak decides what follows: a pulse turns round at once, a flash goes into
                // its hold, and a normal fade settles in On.
                switch (highlightState)
                {
                    case HighlightState.Pulse:
                        direction = -1;
                        fadeStartTime = Time.GameTime;
                        break;
                    case HighlightState.Flash:
                        direction = 0;
                        // Stores a duration here, not a time, for the branch for direction 0 to
                        // count down.
                        fadeStartTime = flashHoldTime;
                        break;
                    default:
                        highlightState = HighlightState.On;
                        break;
                }
            }
        }
        else
        {
            // Counts down the hold of a flash. With flashHoldTime at 0 the first pass already ends
            // it, and dimming starts from the maximum.
            fadeStartTime -= Time.DeltaTime;
            if (fadeStartTime <= 0f)
            {
                highlight = maxHighlight;
                direction = -1;
                fadeStartTime = Time.GameTime;
            }
        }

        UpdateMaterials();
    }

    /// <summary>How far the present fade has come, 0 to 1; a fade time of 0 (or less) is instant.</summary>
    private float FadeProgress() =>
        fadeTime <= 0f ? 1f : DevIver.Interpolate(fadeStartTime, fadeTime, MoveMethod.Linear, null);

    private void UpdateMaterials()
    {
        // Only the materials whose colours were kept at creation are ever brightened: with none kept (a hotspot's
        // highlight on an object with no coloured material) there is nothing to walk.
        if (!brightenMaterials || originalColors.Count == 0)
        {
            return;
        }

        int k = 0;
        foreach (Material material in WalkMaterials())
        {
            // A renderer added after creation can make the walk longer than the kept list;
            // stopping keeps the index in range.
            if (k >= originalColors.Count)
            {
                return;
            }

            // Multiplies the kept colour, not the present one; otherwise the brightening would
            // compound with each update.
            material.SetColor(ColorProperty, originalColors[k] * highlight);
            k++;
        }
    }

    /// <summary>The own renderer's coloured materials, then, with children affected, those of every renderer on the
    /// object and below it (the own renderer again first): the order in which the colours are kept.</summary>
    private IEnumerable<Material> WalkMaterials()
    {
        if (_renderer != null)
        {
            foreach (Material material in _renderer.Materials)
            {
                if (material.HasProperty(ColorProperty))
                {
                    yield return material;
                }
            }
        }

        if (!affectChildren)
        {
            yield break;
        }

        foreach (Renderer renderer in GetComponentsInChildren<Renderer>(true))
        {
            foreach (Material material in renderer.Materials)
            {
                if (material.HasProperty(ColorProperty))
                {
                    yield return material;
                }
            }
        }
    }
}
