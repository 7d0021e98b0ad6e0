using System.Globalization;

namespace Wrenna;

/// <summary>
/// The photo restoration puzzle: six sliders start off at random and distort the photo each in its own way until
/// all are brought back near 0; then the action list runs, once.
/// </summary>
public sealed class PictureAdjustments : CallAL
{
    public const int sliderCount = 6;
    public const int acceptableErrors = 1;

    public UIImage? Picture;
    public Variables? Variables;
    public int SliderRange = 20;

    public PictureSlider[] sliders = [];
    public GVar? slidersDisabledVar;
    public bool isRestored;
    public bool hasRunRestoredCutscene;

    protected override void WhenStarted()
    {
        BuildSliders();
        DrawRangesOnce();
    }

    protected override void WhenEnabled()
    {
        hasRunRestoredCutscene = PuzzleFlags.IsSolved((int)ePuzzleFlag.ePrintedLights);
        EventManager.OnFinishLoading += OnSaveLoaded;
        // A save from before the ranges were drawn would leave every slider at 0, already aligned.
        if (sliders.Length > 0)
        {
            DrawRangesOnce();
        }
    }

    protected override void WhenDisabled() => EventManager.OnFinishLoading -= OnSaveLoaded;

    /// <summary>The error of a slider value: how far it lies outside the tolerated band.</summary>
    public static int Error(float value) => Math.Max(0, Math.Abs((int)value) - acceptableErrors);

    protected override void EachFrame()
    {
        if (sliders.Length == 0)
        {
            return;
        }

        isRestored = (slidersDisabledVar != null && slidersDisabledVar.BooleanValue) ||
            sliders.All(slider => Error(slider.Value) < 2);
        for (int i = 0; i < sliders.Length; i++)
        {
            float amount = isRestored || SliderRange == 0 ? 0f : (float)Error(sliders[i].Value) / SliderRange;
            Picture.Live()?.Material?.SetFloat(string.Format(CultureInfo.InvariantCulture, "_Puzzle{0}", i + 1), amount);
        }

        if (isRestored && !hasRunRestoredCutscene)
        {
            // Cancels a slider drag still in progress.
            UIEventSystem.Current.Live()?.CurrentInputModule.Live()?.DeactivateModule();
            Call("Sliders aligned");
            hasRunRestoredCutscene = true;
        }
    }

    private void BuildSliders()
    {
        sliders = Enumerable.Range(1, sliderCount).Select(n => new PictureSlider(n, Variables)).ToArray();
        slidersDisabledVar = Variables == null ? null : Variables.GetVariable("SlidersDisabled");
    }

    private void DrawRangesOnce()
    {
        GVar? drawn = Variables == null ? null : Variables.GetVariable("HasSetSliderRanges");
        if (drawn == null || drawn.BooleanValue)
        {
            return;
        }

        foreach (PictureSlider slider in sliders)
        {
            int a = Rng.Range(1, SliderRange);
            slider.Max = a;
            slider.Min = a - SliderRange;
            float value = Rng.Value;
            int b = Rng.Range(4, SliderRange / 2);
            if (value <= 0.5f)
            {
                b = -b;
            }

            if (b > slider.Max)
            {
                b = slider.Min + (b - slider.Max);
            }
            else if (b < slider.Min)
            {
                b = slider.Max - (slider.Min - b);
            }

            slider.valueVariable?.SetValue(b);
        }

        drawn.SetValue(1);
    }

    private void OnSaveLoaded()
    {
        hasRunRestoredCutscene = PuzzleFlags.IsSolved((int)ePuzzleFlag.ePrintedLights);
        if (sliders.Length > 0)
        {
            DrawRangesOnce();
        }
    }
}
