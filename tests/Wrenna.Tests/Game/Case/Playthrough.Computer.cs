using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Case;

/// <summary>
/// The home computer's further programs, played by device events: the scan of Wade's photo and its six repair
/// sliders, the desktop's files, and the network page that sends the computer's sound down the telephone line.
/// </summary>
public sealed partial class Playthrough
{
    private const int ScanFile = 41;
    private const int MessageFile = 140;

    private static Menu ImageAnalysis => PlayerMenus.GetMenuWithName("ImageAnalysis")!;

    private static Variables AnalysisVariables =>
        ImageAnalysis.RuntimeCanvas!.SceneObject.GetComponent<Variables>()!;

    private static float PhotoEffect(int number) =>
        ImageAnalysis.RuntimeCanvas!.Transform.Find("Screen/Photo")!.SceneObject.GetComponent<UIImage>()!
            .Material!.GetFloat("_Puzzle" + number);

    /// <summary>In the photo analysis on the garbled scan: the mark at the closest zoom cannot be made out yet;
    /// then each slider is dragged to where the picture comes right, the clean picture is saved over the scan
    /// (its name retyped on the desktop), and the photo analysis is opened again.</summary>
    internal static void ComputerRepairTheScan(ShippedGame game)
    {
        game.SkipSpeechUntilPlay();
        Assert.Equal(FileName("Scan repair"), Caption());
        Assert.True(Enumerable.Range(1, 6).All(n => PhotoEffect(n) > 0f), "the scan starts garbled by every slider");
        ZoomOntoTheMark(game);
        game.Seconds(1);
        ZoomOntoTheMark(game);
        game.Seconds(1);
        Assert.True(ZovuDededoz.dialog!.GetLatestSpeech()?.LineID == 1350, "zoom " + ZoomOnClick.RequestedZoomLevel + " speech " + ZovuDededoz.dialog!.GetLatestSpeech()?.LineID + string.Join("\n", game.Host.Log.Where(e => e.Severity != LogSeverity.Info).Select(e => e.Message)));
        game.SkipSpeechUntilPlay();
        Assert.False(PuzzleFlags.IsSolved((int)ePuzzleFlag.eFiguredOutArtCollector));

        // The sliders, drawn over the zoomed photo: each is dragged to its true setting.
        for (int n = 1; n <= 6; n++)
        {
            DragSlider(game, n, 0);
            if (n < 6)
            {
                Assert.Equal(0f, PhotoEffect(n));
                Assert.False(AnalysisVariables.GetVariable("SlidersDisabled")!.BooleanValue);
            }
        }

        Until(game, () => PuzzleFlags.IsSolved((int)ePuzzleFlag.ePrintedLights), "the scan is repaired");
        Assert.True(AnalysisVariables.GetVariable("SlidersDisabled")!.BooleanValue);
        Assert.True(Enumerable.Range(1, 6).All(n => PhotoEffect(n) == 0f), "the repaired scan shows undistorted");

        // Back on the desktop the scan's name is erased and retyped (at once when the scene is skipped).
        game.SkipSpeechUntil(() => ShippedGame.InGameplay && PlayerMenus.GetMenuWithName("ComputerDesktop")!.IsOn() &&
            FileLabel(1) == FileName("bright_picture.bmp"), 60);
        Assert.Equal(FileName("bright_picture.bmp"), FileLabel(1));
        game.SkipSpeechUntilPlay();
        ClickOn(game, "ComputerDesktop", "PhotoProgram");
        Until(game, () => ImageAnalysis.IsOn(), "the photo analysis opens again");
        game.Seconds(0.5);
        // The scan needs no repair now: the window is named for what it is opened for.
        Assert.Equal(FileName("Photo analysis"), Caption());
    }

    /// <summary>The caption over the photo analysis's window.</summary>
    private static string Caption() =>
        ImageAnalysis.RuntimeCanvas!.Transform.Find("RepairCaption")!.SceneObject.GetComponent<UIText>()!.Text;

    /// <summary>Zooms the photo in a step onto the copyist's mark, as the way of playing does it.</summary>
    private static void ZoomOntoTheMark(ShippedGame game) =>
        game.Input.ZoomOnto(game.Host, ImageAnalysis.RuntimeCanvas!.Transform.Find("Screen/Photo/Mark")!.GetComponent<RectTransform>()!);

    /// <summary>A file name in the language played.</summary>
    private static string FileName(string english) => ZovuDededoz.runtimeLanguages!.GetTranslation(english);

    /// <summary>The label that the desktop shows under a file's icon.</summary>
    private static string FileLabel(int slot) =>
        PlayerMenus.GetMenuWithName("ComputerDesktop")!.RuntimeCanvas!.Transform.Find("File" + slot + "/Label")!
            .SceneObject.GetComponent<UIText>()!.Text;

    /// <summary>Presses on a photo slider's handle and drags it to a value, as a player would.</summary>
    private static void DragSlider(ShippedGame game, int number, int value)
    {
        RectTransform rect = ImageAnalysis.RuntimeCanvas!.Transform.Find("Slider" + number)!.GetComponent<RectTransform>()!;
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        int min = AnalysisVariables.GetVariable("PhotoSlider" + number + "_Min")!.val;
        int max = AnalysisVariables.GetVariable("PhotoSlider" + number + "_Max")!.val;
        int now = AnalysisVariables.GetVariable("PhotoSlider" + number)!.val;
        Vector3 At(int v) => Vector3.Lerp(corners[0], corners[2], (v - min) / (float)(max - min)) with
        {
            Y = (corners[0].Y + corners[2].Y) / 2f,
        };
        (float sx, float sy) = ShippedGame.WindowOf(At(now));
        (float x, float y) = ShippedGame.WindowOf(At(value));
        if (game.Input.Method == InputMethod.KeyboardOrController)
        {
            game.Input.Slide(game.Host, sx, sy, x, y);
            game.Seconds(0.2);
            Assert.InRange(AnalysisVariables.GetVariable("PhotoSlider" + number)!.val, value - 2, value + 2);
            return;
        }

        Engine.Post(DeviceEvent.MouseMoved(sx, sy));
        game.Host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.MouseButtonDown(0, sx, sy));
        game.Host.Step(1.0 / 60.0);
        for (int i = 1; i <= 8; i++)
        {
            Engine.Post(DeviceEvent.MouseMoved(sx + ((x - sx) * i / 8f), sy));
            game.Host.Step(1.0 / 60.0);
        }

        // Held still a moment at the target, as a hand does before letting go.
        for (int i = 0; i < 3; i++)
        {
            Engine.Post(DeviceEvent.MouseMoved(x + ((i % 2) * 0.5f), sy));
            game.Host.Step(1.0 / 60.0);
        }

        Engine.Post(DeviceEvent.MouseButtonUp(0, x, y));
        game.Host.Step(1.0 / 60.0);
        game.Seconds(0.2);
        // The last slider may stop short: within 2 of its setting the scan counts as repaired, and the repair
        // ends the drag.
        Assert.InRange(AnalysisVariables.GetVariable("PhotoSlider" + number)!.val, value - 2, value + 2);
    }

    /// <summary>In the tape program: the time slider over the waveform, dragged to a fraction of the tape, seeks
    /// there.</summary>
    internal static void ComputerSeekTheTape(ShippedGame game, float fraction)
    {
        Variables tape = PlayerMenus.GetMenuWithName("AudioAnalysis")!.RuntimeCanvas!.SceneObject.GetComponent<Variables>()!;
        float length = tape.GetVariable("PlayPosition_Max")!.FloatValue;
        RectTransform rect = AudioAnalysisObject("TimeSlider").GetComponent<RectTransform>()!;
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        float y = (corners[0].Y + corners[2].Y) / 2f;
        (float sx, float sy) = ShippedGame.WindowOf(Vector3.Lerp(corners[0], corners[2], 0.1f) with { Y = y });
        (float x, _) = ShippedGame.WindowOf(Vector3.Lerp(corners[0], corners[2], fraction) with { Y = y });
        if (game.Input.Method == InputMethod.KeyboardOrController)
        {
            game.Input.Slide(game.Host, sx, sy, x, sy);
            game.Host.RunFrames(3);
            Assert.InRange(tape.GetVariable("PlayPosition")!.FloatValue, (fraction - 0.1f) * length, (fraction + 0.1f) * length);
            return;
        }

        Engine.Post(DeviceEvent.MouseMoved(sx, sy));
        game.Host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.MouseButtonDown(0, sx, sy));
        for (int i = 1; i <= 8; i++)
        {
            game.Host.Step(1.0 / 60.0);
            Engine.Post(DeviceEvent.MouseMoved(sx + ((x - sx) * i / 8f), sy));
        }

        game.Host.RunFrames(3);
        Engine.Post(DeviceEvent.MouseButtonUp(0, x, sy));
        game.Host.Step(1.0 / 60.0);
        Assert.InRange(tape.GetVariable("PlayPosition")!.FloatValue, (fraction - 0.1f) * length, (fraction + 0.1f) * length);
    }

    /// <summary>On the desktop: the network page opens and the computer's sound is stepped to the telephone line.</summary>
    internal static void ComputerRouteTheSoundToThePhone(ShippedGame game)
    {
        ClickOn(game, "ComputerDesktop", "NetworkProgram");
        Until(game, () => PlayerMenus.GetElementWithName("ComputerDesktop", "NetworkPage")!.IsVisible, "the network page opens");
        ClickOn(game, "ComputerDesktop", "NetworkPage/LineRight");
        Assert.Equal(1, GlobalVariables.GetIntegerValue(241));
        ClickOn(game, "ComputerDesktop", "NetworkPage/NetworkClose");
        Assert.False(PlayerMenus.GetElementWithName("ComputerDesktop", "NetworkPage")!.IsVisible);
    }

    /// <summary>Saves from the pause menu (opened by its key, which works over the computer too), quits, starts
    /// again and continues.</summary>
    private static void SaveQuitAndContinue(ShippedGame game)
    {
        Engine.Post(DeviceEvent.KeyDown(KeyCode.Escape));
        game.Host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.KeyUp(KeyCode.Escape));
        Until(game, () => PlayerMenus.GetMenuWithName("Pause")!.IsOn(), "the pause menu opens");
        game.Seconds(0.5);
        game.Save(() => game.ClickElement("Pause", "SaveButton"), "the hall");
        game.Seconds(0.5);
        game.Restart();
        game.AwaitTitle();
        game.Continue("VaskResidenceHall");
        game.Seconds(0.5);
    }

    /// <summary>The hall saved with the photo analysis open on a half-repaired scan, and again with the computer
    /// closed after the repair: each time the game continues in the hall, playable, with the scan as it was.</summary>
    [Fact]
    public void TheHallIsSavedAndLoadedWithTheComputerOpenAndClosed()
    {
        using ShippedGame game = StartAtHome();
        game.DragItemOntoHotspot(PaintingPhoto, "Computer");
        game.SkipSpeechUntil(() => PlayerMenus.GetMenuWithName("ComputerDesktop")!.IsOn());
        Until(game, () => PlayerMenus.GetMenuWithName("ComputerDesktop")!.IsOn() && ShippedGame.InGameplay, "the scan is on the desktop");
        game.Seconds(0.5);
        ClickOn(game, "ComputerDesktop", "PhotoProgram");
        Until(game, () => ImageAnalysis.IsOn(), "the photo analysis opens");
        game.SkipSpeechUntilPlay();
        DragSlider(game, 1, 0);
        DragSlider(game, 2, 0);
        int[] kept = [.. Enumerable.Range(1, 18).Select(id => AnalysisVariables.vars[id].val)];

        SaveQuitAndContinue(game);
        Assert.True(ShippedGame.Carries(ScanFile));
        Assert.True(ShippedGame.InGameplay);
        if (!PlayerMenus.GetMenuWithName("ComputerDesktop")!.IsOn() && !ImageAnalysis.IsOn())
        {
            game.ClickHotspot("Computer");
            Until(game, () => PlayerMenus.GetMenuWithName("ComputerDesktop")!.IsOn(), "the desktop opens after the load");
            game.Seconds(0.5);
        }

        if (!ImageAnalysis.IsOn())
        {
            ClickOn(game, "ComputerDesktop", "PhotoProgram");
            Until(game, () => ImageAnalysis.IsOn(), "the photo analysis opens after the load");
            game.Seconds(0.5);
        }

        // The ranges were drawn once: the loaded sliders stand where they were saved, and the scan is still garbled.
        Assert.Equal(kept, Enumerable.Range(1, 18).Select(id => AnalysisVariables.vars[id].val));
        Assert.Equal(0f, PhotoEffect(1));
        Assert.True(PhotoEffect(3) > 0f);
        for (int n = 3; n <= 6; n++)
        {
            DragSlider(game, n, 0);
        }

        game.SkipSpeechUntil(() => ShippedGame.InGameplay && PlayerMenus.GetMenuWithName("ComputerDesktop")!.IsOn() &&
            FileLabel(1) == FileName("bright_picture.bmp"), 60);
        ClickOn(game, "ComputerDesktop", "Close");
        game.Seconds(0.5);

        SaveQuitAndContinue(game);
        Assert.False(PlayerMenus.GetMenuWithName("ComputerDesktop")!.IsOn());
        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.ePrintedLights));
        game.ClickHotspot("Computer");
        Until(game, () => PlayerMenus.GetMenuWithName("ComputerDesktop")!.IsOn(), "the desktop opens");
        game.Seconds(0.5);
        Assert.Equal("bright_picture.bmp", FileLabel(1));
        ClickOn(game, "ComputerDesktop", "PhotoProgram");
        Until(game, () => ImageAnalysis.IsOn() && ShippedGame.InGameplay, "the repaired photo opens");
        Assert.True(Enumerable.Range(1, 6).All(n => PhotoEffect(n) == 0f), "the repaired scan stays clean");
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>At home with the scan and the message in hand, the computer used: its desktop, open.</summary>
    private static Transform OpenTheDesktopWithBothFiles(ShippedGame game)
    {
        ZovuDededoz.runtimeInventory!.Add(ScanFile);
        ZovuDededoz.runtimeInventory.Add(MessageFile);
        game.ClickHotspot("Computer");
        Until(game, () => PlayerMenus.GetMenuWithName("ComputerDesktop")!.IsOn(), "the desktop opens");
        game.Seconds(0.5);
        return PlayerMenus.GetMenuWithName("ComputerDesktop")!.RuntimeCanvas!.Transform;
    }

    /// <summary>On the desktop, a file dragged shows its icon and name under the pointer; dropped on the other
    /// file it gets a reply, and its picture goes.</summary>
    [Fact]
    public void ADesktopFileIsDraggedWithItsPictureAndTwoFilesDoNotMix()
    {
        using ShippedGame game = StartAtHome();
        Transform desktop = OpenTheDesktopWithBothFiles(game);
        (float sx, float sy) = CentreOf(desktop.Find("File1")!.GetComponent<RectTransform>()!);
        (float x, float y) = CentreOf(desktop.Find("File2")!.GetComponent<RectTransform>()!);
        Engine.Post(DeviceEvent.MouseMoved(sx, sy));
        game.Host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.MouseButtonDown(0, sx, sy));
        for (int i = 1; i <= 12; i++)
        {
            game.Host.Step(1.0 / 60.0);
            Engine.Post(DeviceEvent.MouseMoved(sx + ((x - sx) * i / 12f), sy + ((y - sy) * i / 12f)));
        }

        game.Host.Step(1.0 / 60.0);
        game.Host.Step(1.0 / 60.0);
        SceneObject? dragged = desktop.GetComponent<DragFile>()!.drag;
        Assert.True(dragged != null, "a dragged file shows its picture");
        Assert.Equal("scan_0041.raw", dragged!.GetComponentInChildren<UIText>()!.Text);
        Vector3 cursor = StagioUICursor.GetCursorRect()!.LocalPosition;
        Assert.Equal(MathF.Round(cursor.Y), dragged.Transform.LocalPosition.Y);
        Engine.Post(DeviceEvent.MouseButtonUp(0, x, y));
        game.Host.Step(1.0 / 60.0);
        Until(game, () => ZovuDededoz.dialog!.GetLatestSpeech()?.LineID == 1353, "the two files get a reply");
        game.SkipSpeechUntilPlay();
        Assert.True(desktop.GetComponent<DragFile>()!.drag == null, "the picture goes when the file is let go");
        Assert.True(ShippedGame.Carries(ScanFile) && ShippedGame.Carries(MessageFile));
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>On the desktop, a file is picked up by a click that a hand holds for a few frames without moving,
    /// and a second such click places it on the other file.</summary>
    [Fact]
    public void ADesktopFileIsPickedByAClickAndPlacedByASecond()
    {
        using ShippedGame game = StartAtHome();
        Transform desktop = OpenTheDesktopWithBothFiles(game);

        HeldClick(game, CentreOf(desktop.Find("File1")!.GetComponent<RectTransform>()!));
        Assert.Equal(ScanFile, ZovuDededoz.runtimeInventory!.SelectedItem?.id);

        HeldClick(game, CentreOf(desktop.Find("File2")!.GetComponent<RectTransform>()!));
        Until(game, () => ZovuDededoz.dialog!.GetLatestSpeech()?.LineID == 1353, "the two files get a reply");
        game.SkipSpeechUntilPlay();
        Assert.True(ShippedGame.Carries(ScanFile) && ShippedGame.Carries(MessageFile));
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>A mouse click as a hand makes it: the button held down for a tenth of a second.</summary>
    private static void HeldClick(ShippedGame game, (float X, float Y) at)
    {
        Engine.Post(DeviceEvent.MouseMoved(at.X, at.Y));
        game.Host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.MouseButtonDown(0, at.X, at.Y));
        game.Seconds(0.1);
        Engine.Post(DeviceEvent.MouseButtonUp(0, at.X, at.Y));
        game.Seconds(0.5);
    }

    private static (float X, float Y) CentreOf(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return ShippedGame.WindowOf((corners[0] + corners[2]) / 2f);
    }
}
