namespace Wrenna;

/// <summary>Animated dots after a text while the computer works.</summary>
public sealed class DotsProgress : Component
{
    public float SecondsPerDot = 0.5f;
    public RectTransform? TextToTheLeft;
    public bool RunRealtime;

    public UIText? text;
    public Routine? progressRoutine;

    protected override void WhenEnabled()
    {
        text = GetComponent<UIText>();
        Place();
    }

    // The drawing pass doubles as a late layout hook.
    protected override void DrawPass() => Place();

    public void StartProgress()
    {
        Place();
        StopProgress();
        progressRoutine = StartRoutine(Dots());
    }

    public void StopProgress()
    {
        if (progressRoutine == null)
        {
            return;
        }

        StopRoutine(progressRoutine);
        progressRoutine = null;
        if (text != null)
        {
            text.Text = "";
        }
    }

    private IEnumerable<RoutineWait> Dots()
    {
        while (true)
        {
            foreach (string dots in new[] { ".", "..", "..." })
            {
                if (text != null)
                {
                    text.Text = dots;
                }

                yield return RunRealtime ? RoutineWait.RealSeconds(SecondsPerDot) : RoutineWait.Seconds(SecondsPerDot);
            }
        }
    }

    private void Place()
    {
        if (TextToTheLeft == null || GetComponent<RectTransform>().Live() is not { } own)
        {
            return;
        }

        // The dots stand where the text beside them ends: at its place, moved along by half its width.
        own.LocalPosition = TextToTheLeft.LocalPosition + new Vector3(TextToTheLeft.SizeDelta.X * 0.5f, 0f, 0f);
    }
}
