namespace Wrenna.Tests.Game.Rooms;

/// <summary>The names that Tab shows all at once in each room, in every language.</summary>
public sealed class TabNamesTests
{
    /// <summary>The rooms where Wrenna finds things to look at and use.</summary>
    public static TheoryData<string> RoomsWithHotspots =>
    [
        "Graveyard", "Church", "Vestry", "SheriffStation", "StorageUnit", "ClinicExterior", "VaskResidenceHall",
        "AldwickWoods", "CabinExterior", "TollandPeak", "Finale",
    ];

    /// <summary>Tab's names wherever the camera stands, in the window shapes that the options offer and in every
    /// language: every hotspot in view is named, each name shows whole in the part of the picture that is seen, and
    /// no two are written over each other. A hotspot out of view is not named at the edge.</summary>
    [Theory]
    [MemberData(nameof(RoomsWithHotspots))]
    public void EveryNameShowsWholeInViewWhereverTheCameraStands(string scene)
    {
        var faults = new List<string>();
        foreach ((int width, int height) in ((int, int)[])[(1284, 720), (1680, 720), (1024, 768)])
        {
            using TestHost host = TestHost.Start();
            ShippedRoom.OpenInPlay(host, scene, width, height);
            Player player = ZovuDededoz.player!;
            Vector3 start = player.Transform.Position;
            var cameraStops = new List<float>();
            foreach (float dx in (float[])[0f, -40f, -16f, -8f, 8f, 16f, 40f])
            {
                player.Teleport(ZovuDededoz.navigationManager!.navigationEngine!.GetPointsArray(start,
                    start + new Vector3(dx, 0f, 0f), player)[^1]);
                ZovuDededoz.mainCamera!.attachedCamera!.MoveCameraInstant();
                host.RunFrames(10);
                float stop = Cameras.GetCamRender()!.Transform.Position.X;
                if (cameraStops.Any(s => MathF.Abs(s - stop) < 0.5f))
                {
                    continue;
                }

                cameraStops.Add(stop);
                string[] languages = [.. ZovuDededoz.speechManager!.languages];
                for (int language = 0; language < languages.Length; language++)
                {
                    ZovuDededoz.options!.SetLanguage(language);
                    Engine.Post(DeviceEvent.KeyDown(KeyCode.Tab));
                    host.RunFrames(12);
                    string where = $"{width}x{height}, camera at {stop:F1}, {languages[language]}";
                    faults.AddRange(NamesFaults(where));
                    Engine.Post(DeviceEvent.KeyUp(KeyCode.Tab));
                    host.RunFrames(4);
                }
            }

            Assert.Empty(host.Errors);
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>While the camera follows Wrenna across a room in a 4:3 window, each frame's names are placed for that
    /// frame's view: a name by the edge keeps its margin, rather than following the camera a frame late.</summary>
    [Theory]
    [InlineData("Church")]
    [InlineData("Vestry")]
    public void NamesFollowTheCameraInTheSameFrame(string scene)
    {
        var faults = new List<string>();
        using TestHost host = TestHost.Start();
        ShippedRoom.OpenInPlay(host, scene, 1024, 768);
        Player player = ZovuDededoz.player!;
        Vector3 start = player.Transform.Position;
        Engine.Post(DeviceEvent.KeyDown(KeyCode.Tab));
        host.RunFrames(12);
        player.MoveToPoint(start + new Vector3(16f, 0f, 0f), false, true);
        float camera = Cameras.GetCamRender()!.Transform.Position.X, moved = 0f;
        for (int frame = 0; frame < 400 && (frame < 3 || player.charState != CharState.Idle); frame++)
        {
            host.RunFrames(1);
            float now = Cameras.GetCamRender()!.Transform.Position.X;
            moved += MathF.Abs(now - camera);
            camera = now;
            faults.AddRange(NamesFaults($"frame {frame}, camera at {now:F2}", HotspotHighlight.ViewEdgeMargin));
        }

        Assert.True(moved > 1f, $"the camera moved {moved:F2}, too little to test");
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>What is wrong with the names shown now, in the render camera's pixels; with a margin, names must keep
    /// that far from the edges of the view.</summary>
    private static IEnumerable<string> NamesFaults(string where, float margin = 0f)
    {
        Camera render = Cameras.GetCamRender()!;
        // The window shows the middle of the picture where it is narrower than 16:9.
        Rect frame = Camera.Main!.PixelRect;
        float seen = MathF.Min(428f, MathF.Round(240f * frame.Width / frame.Height));
        float left = ((428f - seen) / 2f) + margin, right = left + seen - (2f * margin);

        // A name stands on whole pixels of its canvas, the camera anywhere between them: within the margin, half a
        // pixel may go either way.
        float slack = margin > 0f ? 0.51f : 0f;
        var shown = new List<(string Text, Rect Rect)>();
        foreach (HotspotHighlight label in ZovuDededoz.hotspotHighlights!.HighlightsPool!.usedHighlights)
        {
            string name = label.Hotspot!.SceneObject.Name;
            float spot = render.WorldToScreenPoint(label.Transform.Position).X;
            bool visible = label.canvasGroup!.Alpha > 0f && label.Text!.Text.Length > 0;
            if (!visible)
            {
                if (spot > left + 4f && spot < right - 4f)
                {
                    yield return $"{where}: {name}, in view at {spot:F0}, is not named";
                }

                continue;
            }

            UIText text = label.Text!;
            var corners = new Vector3[4];
            text.RectTransform.GetWorldCorners(corners);
            Vector3 a = render.WorldToScreenPoint(corners[0]), b = render.WorldToScreenPoint(corners[2]);
            float scale = (b.X - a.X) / text.RectTransform.Rect.Width;
            float w = TextLayout.PreferredWidth(text.Text, text.Settings) * scale;
            float h = TextLayout.PreferredHeight(text.Text, text.Settings with { Wrap = false }) * scale;
            var rect = new Rect(((a.X + b.X) / 2f) - (w / 2f), ((a.Y + b.Y) / 2f) - (h / 2f), w, h);
            if (rect.X < left - slack || rect.X + rect.Width > right + slack)
            {
                yield return $"{where}: {name}'s \"{text.Text}\" runs from {rect.X:F2} to {rect.X + rect.Width:F2}, past {left:F0}..{right:F0}";
            }

            foreach ((string other, Rect o) in shown)
            {
                if (rect.X < o.X + o.Width && o.X < rect.X + rect.Width && rect.Y < o.Y + o.Height && o.Y < rect.Y + rect.Height)
                {
                    yield return $"{where}: \"{text.Text}\" is written over \"{other}\"";
                }
            }

            shown.Add((text.Text, rect));
        }
    }
}
