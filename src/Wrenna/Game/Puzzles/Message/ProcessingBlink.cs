/*
 * Switches an image between two sprites at random intervals, from StartBlinking until StopBlinking
 * clears the flag that the routine checks.
 */
namespace Wrenna;

/// <summary>A light that blinks at random while the computer processes.</summary>
public sealed class ProcessingBlink : Component
{
    public Sprite? On;
    public Sprite? Off;

    public UIImage? blinkImage;
    public bool isBlinking;

    protected override void WhenStarted() => blinkImage = GetComponent<UIImage>();

    public void StartBlinking()
    {
        isBlinking = true;
        StartRoutine(Blink());
    }

    public void StopBlinking()
    {
        isBlinking = false;
        TurnOff();
    }

    public void TurnOn() => Show(On);

    public void TurnOff() => Show(Off);

    private IEnumerable<RoutineWait> Blink()
    {
        // The flag is tested only between rounds, and a round ends with TurnOff, so a routine that
        // runs to its end leaves the light off.
        while (isBlinking)
        {
            yield return RoutineWait.Seconds(Rng.Range(0.02f, 0.4f));
            TurnOn();
            yield return RoutineWait.Seconds(Rng.Range(0.02f, 0.4f));
            TurnOff();
        }
    }

    private void Show(Sprite? sprite)
    {
        // Looked up again when no live image is held, so the light can be switched even before
        // WhenStarted has run.
        blinkImage = blinkImage.Live() ?? GetComponent<UIImage>();
        if (blinkImage != null)
        {
            blinkImage.Sprite = sprite;
        }
    }
}
