namespace Wrenna;

/// <summary>Fades out the canvas of the fader beside it, for an action list to run and wait for.</summary>
public class CanvasFadeOut : WaitableScript
{
    public CanvasFader? fader;

    protected override void WhenStarted() => fader = GetComponent<CanvasFader>();

    public override void Run() => Fader().Live()?.FadeOut(0f);

    public override void Skip() => Fader().Live()?.FadeOutInstant();

    public override bool IsFinished() => Fader().Live() is not { } f || f.fadeRoutine == null;

    private CanvasFader? Fader() => fader != null ? fader : fader = GetComponent<CanvasFader>();
}
