namespace Stagio.Tests.Pictures;

/// <summary>The picture check on a running host: it looks at every frame, tells a fault once it has lasted, names
/// the step, the frame and the element, and writes the picture.</summary>
public sealed class PictureCheckTests
{
    [Fact]
    public void ALastingFaultFailsTheStepNamingItsFrameAndElementAndItsPictureIsWritten()
    {
        using var host = TestHost.Start();
        Screen.PaintPixels = false;
        string folder = Path.Combine(host.DataFolder, "pictures");
        var label = new SceneObject("Label").AddComponent<LabelAt>();
        using var check = new PictureCheck(host, "fixture", () => Look(), r => r) { PictureFolder = folder };
        check.Step = "Blink";

        // Off the picture for a few frames only: a panel sliding in passes through such places.
        label.X = 1250;
        host.RunFrames(PictureCheck.LastingFrames - 1);
        label.X = 100;
        host.RunFrames(3);
        check.ThrowIfFaults();

        check.Step = "Stay";
        label.X = 1250;
        host.RunFrames(PictureCheck.LastingFrames + 2);
        var fault = Assert.Throws<InvalidOperationException>(check.ThrowIfFaults);
        Assert.Contains("In step Stay, frame ", fault.Message, StringComparison.Ordinal);
        Assert.Contains(PictureRules.OutsidePicture, fault.Message, StringComparison.Ordinal);
        Assert.Contains("\"Off the edge\"", fault.Message, StringComparison.Ordinal);
        Assert.Matches(@"at \(12[5-9][0-9.]*, 2[0-9.]*\)", fault.Message);
        string png = Assert.Single(Directory.GetFiles(folder, "fixture-Stay-*.png"));
        Assert.True(new FileInfo(png).Length > 1000, "the picture is empty");
        Assert.False(Screen.PaintPixels, "the check left the painting on");

        // Told once: the same fault in later frames is not told again.
        host.RunFrames(PictureCheck.LastingFrames + 2);
        check.ThrowIfFaults();
    }

    private static SeenFrame Look()
    {
        var frame = new SeenFrame { Number = DrawLog.Frame, Picture = new Rect(0, 0, Screen.Width, Screen.Height) };
        frame.Elements.AddRange(DrawLog.Elements.Select(e => new SeenElement(
            e.Kind == DrawnKind.Text ? SeenKind.Text : SeenKind.Picture, "label", e.Rect, e.Text)));
        return frame;
    }

    private sealed class LabelAt : Component
    {
        public float X { get; set; }

        protected internal override void DrawPass() => Paint.Label(new Rect(X, 20, 200, 30), "Off the edge");
    }
}
