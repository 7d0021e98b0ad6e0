namespace Wrenna.Tests.Game.Rooms;

/// <summary>Where the shipped own-drawn labels appear in a room, at the window's different shapes.</summary>
public sealed class RoomLabelTests
{
    /// <summary>The churchyard in a window of that size; when <paramref name="resized"/>, the window opens wide and
    /// is then resized to it in play.</summary>
    private static TestHost StartGraveyard(int width, int height, bool resized = false)
    {
        TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        Screen.PaintPixels = true;
        Screen.Width = resized ? 1284 : width;
        Screen.Height = resized ? 720 : height;
        host.Devices.Facts.ScreenWidth = Screen.Width;
        host.Devices.Facts.ScreenHeight = Screen.Height;
        host.LoadScene("Graveyard");
        host.RunFrames(3);
        host.RunUntil(() => ZovuDededoz.stateHandler!.gameState == GameState.Normal, maxFrames: 3000);
        if (resized)
        {
            Engine.Post(DeviceEvent.WindowResized(width, height));
            host.RunFrames(3);
        }

        return host;
    }

    /// <summary>Tab names everything in the room: the five Hales headstones stand close in a row by the railings,
    /// and their names must not run into one another in any language.</summary>
    [Fact]
    public void TheHeadstonesNamesStandClearOfEachOtherInEveryLanguage()
    {
        using TestHost host = StartGraveyard(1284, 720);
        string[] stones = ["StoneJosiah", "StoneAda", "StoneWalter", "StoneSamuel", "StoneLily"];
        string[] languages = [.. ZovuDededoz.speechManager!.languages];
        for (int language = 0; language < languages.Length; language++)
        {
            ZovuDededoz.options!.SetLanguage(language);
            Engine.Post(DeviceEvent.KeyDown(KeyCode.Tab));
            host.RunFrames(20);
            HotspotHighlightsPool pool = ZovuDededoz.hotspotHighlights!.HighlightsPool!;
            Rect[] names = [.. stones.Select(stone => NameRect(pool.usedHighlights.Single(h => h.Hotspot!.SceneObject.Name == stone)))];
            Engine.Post(DeviceEvent.KeyUp(KeyCode.Tab));
            host.RunFrames(20);

            for (int i = 0; i < names.Length; i++)
            {
                for (int j = i + 1; j < names.Length; j++)
                {
                    Assert.False(Overlap(names[i], names[j]), $"in {languages[language]} the names of {stones[i]} and {stones[j]} overlap");
                }
            }
        }
    }

    private static bool Overlap(Rect a, Rect b) => a.XMax > b.XMin && a.XMin < b.XMax && a.YMax > b.YMin && a.YMin < b.YMax;

    /// <summary>Where a highlight writes its hotspot's name, in world units of its canvas: the name's own width and
    /// height about the middle of its text box.</summary>
    private static Rect NameRect(HotspotHighlight highlight)
    {
        UIText text = highlight.Text!;
        var corners = new Vector3[4];
        text.RectTransform.GetWorldCorners(corners);
        float scale = (corners[2].X - corners[0].X) / text.RectTransform.Rect.Width;
        float width = text.PreferredWidth * scale, height = TextLayout.PreferredHeight(text.Text, text.Settings with { Wrap = false }) * scale;
        Vector3 middle = (corners[0] + corners[2]) / 2f;
        return new Rect(middle.X - (width / 2f), middle.Y - (height / 2f), width, height);
    }

    [Theory]
    [InlineData(1284, 720)]
    [InlineData(960, 720)]
    public void TheHotspotLabelSitsAtThePointer(int width, int height)
    {
        using TestHost host = StartGraveyard(width, height);
        PlayerInteraction interaction = ZovuDededoz.playerInteraction!;
        Vector2? found = null;
        for (int y = 40; y < height - 40 && found == null; y += 40)
        {
            for (int x = 40; x < width - 40 && found == null; x += 40)
            {
                Engine.Post(DeviceEvent.MouseMoved(x, y));
                host.RunFrames(2);
                if (interaction.GetActiveHotspot() != null)
                {
                    found = new Vector2(x, y);
                }
            }
        }

        Assert.NotNull(found);
        host.RunFrames(10);
        Menu label = PlayerMenus.GetMenuWithName("Hotspot")!;
        Assert.True(label.IsOn());
        Rect rect = label.GetRect();
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), $"wrenna-label-{width}.png"), Screen.Capture().EncodeToPng());
        Vector2 pointer = found.Value;
        Assert.InRange(rect.X + (rect.Width / 2f), pointer.X - 2f, pointer.X + 2f);
        Assert.InRange(rect.Y + rect.Height, pointer.Y - 40f, pointer.Y);
    }

    /// <summary>A shipped room, once it is in play, with every name shown as while Tab is held: every frame.
    /// </summary>
    internal static TestHost ShowingEveryName(string scene)
    {
        TestHost host = TestHost.Start();
        ShippedGame.UseTheLocalGameServices();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        Screen.PaintPixels = false;
        host.LoadScene(scene);
        host.RunFrames(3);
        host.RunUntil(() => ZovuDededoz.stateHandler!.gameState == GameState.Normal &&
            !PlayerMenus.GetMenuWithName("Subtitles")!.IsOn(), maxFrames: 6000);
        for (int frame = 0; frame < 20; frame++)
        {
            ZovuDededoz.hotspotHighlights!.ShowAll();
            host.RunFrames(1);
        }

        return host;
    }

    /// <summary>With every name shown (Tab), no two names in view are written over each other.</summary>
    [Theory]
    [MemberData(nameof(TabNamesTests.RoomsWithHotspots), MemberType = typeof(TabNamesTests))]
    public void NoTwoNamesShownTogetherOverlap(string scene)
    {
        using TestHost host = ShowingEveryName(scene);

        Camera render = Wrenna.Cameras.GetCamRender()!;
        var names = new List<(string Text, float Left, float Right, float Bottom, float Top)>();
        foreach (HotspotHighlight label in ZovuDededoz.hotspotHighlights!.HighlightsPool!.usedHighlights)
        {
            UIText text = label.Text!;
            Vector3 centre = render.WorldToScreenPoint(label.textRect!.Position);
            float width = TextLayout.PreferredWidth(text.Text, text.Settings);
            float height = TextLayout.PreferredHeight(text.Text, text.Settings, width);
            if (centre.X > 0f && centre.X < 428f)
            {
                names.Add((text.Text, centre.X - (width / 2f), centre.X + (width / 2f), centre.Y - (height / 2f),
                    centre.Y + (height / 2f)));
            }
        }

        Assert.True(names.Count >= 4, $"{scene} shows {names.Count} names");
        foreach (var a in names)
        {
            foreach (var b in names.Where(b => string.CompareOrdinal(a.Text, b.Text) < 0))
            {
                bool overlap = a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;
                Assert.False(overlap, $"{scene}: \"{a.Text}\" is written over \"{b.Text}\"");
            }
        }
    }

    [Theory]
    [InlineData(1284, 720, false)]
    [InlineData(960, 720, false)]
    [InlineData(960, 720, true)]
    public void SubtitlesSitAboveTheSpeaker(int width, int height, bool resized)
    {
        using TestHost host = StartGraveyard(width, height, resized);
        Player player = ZovuDededoz.player!;
        ZovuDededoz.dialog!.StartDialog(player, "Nobody digs at night for nothing.");
        host.RunFrames(10);

        Menu subtitles = PlayerMenus.GetMenuWithName("Subtitles")!;
        Assert.True(subtitles.IsOn());
        Rect rect = subtitles.GetRect();
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), $"wrenna-subs-{width}.png"), Screen.Capture().EncodeToPng());
        // Where the window shows Wrenna's feet: the 428 x 240 picture fills the window's height, centred.
        Vector3 feet = Wrenna.Cameras.GetCamRender()!.WorldToViewportPoint(player.Transform.Position);
        float scale = height / 240f;
        float feetX = (width / 2f) + ((feet.X - 0.5f) * 428f * scale);
        float feetY = (1f - feet.Y) * height;
        Assert.InRange(rect.X + (rect.Width / 2f), feetX - 4f, feetX + 4f);
        Assert.InRange(rect.Y + rect.Height, feetY - (70f * scale), feetY - (40f * scale));
    }

    [Theory]
    [InlineData(1284, 720)]
    [InlineData(960, 720)]
    public void ALongSubtitleNearTheEdgeStaysInsideTheWindow(int width, int height)
    {
        using TestHost host = StartGraveyard(width, height);
        Player player = ZovuDededoz.player!;
        const string line = "Thursday's burial, already written in. Plot, date, the verger's name. No one to bury.";
        QM.Speech speech = ZovuDededoz.dialog!.StartDialog(player, line);
        host.RunUntil(() => speech.displayText == speech.FullText, maxFrames: 1200);
        host.RunFrames(2);

        // Wrenna stands by the gate, near the right edge: the wrapped line is pushed back inside the window, with a
        // margin so that its last glyphs and their outline are not cut by the edge.
        Menu subtitles = PlayerMenus.GetMenuWithName("Subtitles")!;
        MenuElement label = subtitles.GetElementWithName("SubsLineLabel")!;
        Rect text = subtitles.GetRectAbsolute(label.GetSlotRectRelative(0));
        Assert.True(text.Width > width / 3f, "the long line wraps to a wide block");
        Assert.InRange(text.X, 8f, width - text.Width - 8f);
        Assert.InRange(text.Y, 8f, height - text.Height - 8f);
    }

    /// <summary>A new line's subtitle never opens on the text of the line before it: from its first frame the plate
    /// shows the new line as far as it has been typed out, or nothing yet.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewLineNeverShowsThePreviousLinesText(bool afterTheFirstEnds)
    {
        using TestHost host = StartGraveyard(1284, 720);
        Player player = ZovuDededoz.player!;
        Dialog dialog = ZovuDededoz.dialog!;
        Menu subtitles = PlayerMenus.GetMenuWithName("Subtitles")!;
        var label = (MenuLabel)subtitles.GetElementWithName("SubsLineLabel")!;
        QM.Speech first = dialog.StartDialog(player, "Nobody digs at night for nothing.");
        host.RunUntil(() => first.displayText == first.FullText, maxFrames: 1200);
        host.RunFrames(2);
        Assert.Equal(first.FullText, label.newLabel);
        if (afterTheFirstEnds)
        {
            host.RunUntil(() => !first.isAlive, maxFrames: 3000);
        }

        QM.Speech second = dialog.StartDialog(player, "Ouch! That came from above.");
        for (int frame = 0; frame < 20; frame++)
        {
            host.RunFrames(1);
            // What is seen: the rest of a line being typed out is laid out, hidden.
            string laidOut = subtitles.IsOn() ? label.newLabel : "";
            int hidden = laidOut.IndexOf(DevIver.HiddenTextTag, StringComparison.Ordinal);
            string shown = hidden < 0 ? laidOut : laidOut[..hidden];
            Assert.True(hidden < 0 || second.FullText == shown + laidOut[(hidden + DevIver.HiddenTextTag.Length)..^"</color>".Length],
                $"frame {frame} lays out \"{laidOut}\", which is not the new line whole");
            Assert.True(second.FullText.StartsWith(shown, StringComparison.Ordinal),
                $"frame {frame} shows \"{shown}\" while \"{second.displayText}\" is typed out");
        }

        Assert.Empty(host.Errors);
    }

    /// <summary>Tab's names are written in the language's own look: in Chinese at a size that the characters can be
    /// read at, and back in the game's pixel font in the other languages.</summary>
    [Fact]
    public void TabsNamesTakeTheLanguagesLook()
    {
        using TestHost host = StartGraveyard(1284, 720);
        int chinese = ZovuDededoz.speechManager!.languages.IndexOf("Chinese");
        // The font and size of each name while Tab is held: the names go when it is let go.
        (Font? Font, int Size)[] Names()
        {
            Engine.Post(DeviceEvent.KeyDown(KeyCode.Tab));
            host.RunFrames(30);
            (Font?, int)[] names = [.. SceneObject.FindObjectsOfType<HotspotHighlight>()
                .Where(h => h.Text != null && h.Text.Text.Length > 0).Select(h => (h.Text!.Font, h.Text.FontSize))];
            Engine.Post(DeviceEvent.KeyUp(KeyCode.Tab));
            host.RunFrames(30);
            Assert.NotEmpty(names);
            return names;
        }

        (Font? Font, int Size)[] english = Names();
        ZovuDededoz.options!.SetLanguage(chinese);
        host.RunFrames(3);
        Assert.All(Names(), name => Assert.Equal(13, name.Size));

        ZovuDededoz.options!.SetLanguage(0);
        host.RunFrames(3);
        Assert.Equal(english, Names());
        Assert.All(english, name => Assert.Equal(8, name.Size));
        Assert.Empty(host.Errors);
    }
}
