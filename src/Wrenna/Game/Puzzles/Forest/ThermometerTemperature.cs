/*
 * Moves the top edge of a rect to a level read from two global variables. Target computes the
 * wanted level, EachFrame moves currentProgress towards it at ProgressPerSecond, and Apply writes
 * it to the rect; on enabling and after loading, SetTemperature jumps there without gliding.
 */
namespace Wrenna;

/// <summary>Shows the forest's progress, and the nearness of the way on, as a thermometer's level.</summary>
public sealed class ThermometerTemperature : Component
{
    public float ZeroPoint;
    public float OffsetPerProgressPoint = 1f;
    public float ProgressPerSecond = 1f;

    public RectTransform? rectTransform;
    public GVar? forestProgress;
    public GVar? wrennaIsCloseToExit;
    public float targetProgress;
    public float currentProgress;

    protected override void WhenEnabled()
    {
        rectTransform = GetComponent<RectTransform>();
        forestProgress = GlobalVariables.GetVariable("ForestProgress");
        wrennaIsCloseToExit = GlobalVariables.GetVariable("WrennaIsCloseToTargetExit");
        EventManager.OnFinishLoading += SetTemperature;
        SetTemperature();
    }

    protected override void WhenDisabled() => EventManager.OnFinishLoading -= SetTemperature;

    /// <summary>Shows the level at once.</summary>
    public void SetTemperature()
    {
        targetProgress = Target();
        currentProgress = targetProgress;
        Apply();
    }

    protected override void EachFrame()
    {
        targetProgress = Target();
        currentProgress = Mathf.MoveTowards(currentProgress, targetProgress, ProgressPerSecond * Time.DeltaTime);
        Apply();
    }

    /// <summary>
    /// Negative progress counts as zero and nearness adds one: progress 3 near the exit gives 4,
    /// and -2 away from it gives 0.
    /// </summary>
    private float Target() =>
        Math.Max(0, forestProgress == null ? 0 : forestProgress.val) +
        (wrennaIsCloseToExit != null && wrennaIsCloseToExit.BooleanValue ? 1 : 0);

    private void Apply()
    {
        if (rectTransform != null)
        {
            Vector2 top = rectTransform.OffsetMax;
            // A higher level pulls the top edge down: ZeroPoint 10, offset 2 and level 4 give 2.
            rectTransform.OffsetMax = new Vector2(top.X, ZeroPoint - (OffsetPerProgressPoint * currentProgress));
        }
    }
}
