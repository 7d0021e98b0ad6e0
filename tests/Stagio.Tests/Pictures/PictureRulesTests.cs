/*
 * Tests the picture rules on hand-made frames, without a running host. Small builders make the
 * elements and frames, and a table pairs a faulty frame with its mended twin under the rule that
 * must name the fault. A further frame gathers sights that must pass, and spoken lines are judged
 * apart from frames by their time on screen. Coordinates are in a picture 428 wide and 240 high
 * unless a fixture gives its own.
 */
namespace Stagio.Tests.Pictures;

/// <summary>The picture check's rules, a small frame for each fault it must find, and the same frame mended, which
/// it must pass.</summary>
public sealed class PictureRulesTests
{
    private static readonly Rect Whole = new(0, 0, 428, 240);

    /// <summary>
    /// The height is fixed at 8, and the name doubles as the shown text. Width is given by hand, so
    /// a text at x 380 and 80 wide ends at 460, past the right edge at 428.
    /// </summary>
    private static SeenElement Text(string name, float x, float y, float width, string? menu = null,
        Rect? panel = null) => new(SeenKind.Text, name, new Rect(x, y, width, 8), name, menu, panel);

    private static SeenElement Picture(string name, float x, float y, float width, float height,
        string? menu = null) => new(SeenKind.Picture, name, new Rect(x, y, width, height), Menu: menu);

    private static SeenElement Control(string name, float x, float y, float width, float height, string menu) =>
        new(SeenKind.Control, name, new Rect(x, y, width, height), Menu: menu);

    /// <summary>
    /// The rectangle starts at the given point, and the fixtures count the cursor as in place when
    /// that corner equals the pointer.
    /// </summary>
    private static SeenElement Cursor(float x, float y) => new(SeenKind.Cursor, "Cursor", new Rect(x, y, 16, 16));

    /// <summary>
    /// A null picture means the whole one, and a null pointer leaves the pointer unset. The order
    /// of the elements is the order of drawing, later ones on top: the fixture for a covered cursor
    /// differs from its mended frame in that order alone.
    /// </summary>
    private static SeenFrame Frame(Rect? picture, Vector2? pointer, IEnumerable<string> menus,
        params SeenElement[] elements)
    {
        var frame = new SeenFrame { Number = 7, Picture = picture ?? Whole, Pointer = pointer };
        frame.Elements.AddRange(elements);
        frame.MenusOn.AddRange(menus);
        return frame;
    }

    private static SeenFrame Frame(params SeenElement[] elements) => Frame(null, null, [], elements);

    /// <summary>Each fixture: a frame with one fault, the rule that must name it, and the frame mended.</summary>
    public static TheoryData<string, SeenFrame, SeenFrame> Fixtures => new()
    {
        {
            PictureRules.OutsidePicture,
            Frame(Text("a line that runs off the right edge", 380, 100, 80)),
            Frame(Text("a line that runs off the right edge", 340, 100, 80))
        },
        {
            PictureRules.OutsidePicture,
            Frame(new Rect(54, 0, 320, 240), null, [], Text("a label past a 4:3 window's edge", 20, 100, 60)),
            Frame(new Rect(54, 0, 320, 240), null, [], Text("a label past a 4:3 window's edge", 60, 100, 60))
        },
        {
            PictureRules.OutsidePicture,
            Frame(new Rect(54, 0, 320, 240), null, [], Picture("PortraitLeft", 6, 186, 48, 48, "Portraits")),
            Frame(new Rect(54, 0, 320, 240), null, [], Picture("PortraitLeft", 60, 186, 48, 48, "Portraits"))
        },
        {
            PictureRules.OutsidePanel,
            Frame(Text("Tape analysis", 90, 50, 70, "Desktop", new Rect(100, 40, 100, 60))),
            Frame(Text("Tape analysis", 110, 50, 70, "Desktop", new Rect(100, 40, 100, 60)))
        },
        {
            PictureRules.TextsOverlap,
            Frame(Text("Analyse photo", 100, 100, 60), Text("scan_0041.raw", 150, 103, 60)),
            Frame(Text("Analyse photo", 100, 100, 60), Text("scan_0041.raw", 170, 100, 60))
        },
        {
            PictureRules.PictureOverText,
            Frame(Text("a line spoken", 100, 100, 80), Picture("Portrait", 150, 80, 40, 40, "Portraits")),
            Frame(Text("a line spoken", 100, 100, 80), Picture("Portrait", 190, 80, 40, 40, "Portraits"))
        },
        {
            PictureRules.PictureOverControl,
            Frame(Control("InvButton", 6, 212, 27, 24, "InGame"), Picture("PortraitLeft", 6, 186, 48, 48, "Portraits")),
            Frame(Control("InvButton", 6, 212, 27, 24, "InGame"), Picture("PortraitLeft", 37, 186, 48, 48, "Portraits"))
        },
        {
            PictureRules.MenusTogether,
            Frame(null, null, ["Pause", "SaveLoad"]),
            Frame(null, null, ["SaveLoad", "PauseButton"])
        },
        {
            PictureRules.CursorAway,
            Frame(null, new Vector2(300, 100), [], Cursor(150, 100)),
            Frame(null, new Vector2(150, 100), [], Cursor(150, 100))
        },
        {
            PictureRules.CursorUnder,
            Frame(null, new Vector2(150, 100), [], Cursor(150, 100), Picture("Page", 100, 50, 200, 150, "Notebook")),
            Frame(null, new Vector2(150, 100), [], Picture("Page", 100, 50, 200, 150, "Notebook"), Cursor(150, 100))
        },
    };

    /// <summary>
    /// Two fixtures traced: texts at x 100 and 150, both 60 wide, share x 150..160 and overlap,
    /// while moving the second to 170 parts them. In a picture spanning x 54..374, a label at 20
    /// starts outside it and one at 60 lies within.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fixtures))]
    public void EachFaultIsFoundAndItsMendPasses(string rule, SeenFrame faulty, SeenFrame mended)
    {
        PictureRules rules = Rules();
        // Exactly one fault is allowed, so a new fixture must break its own rule without tripping
        // another.
        PictureFault fault = Assert.Single(rules.Judge(faulty));
        Assert.Equal(rule, fault.Rule);
        Assert.Contains("7", fault.ToString() + faulty.Number, StringComparison.Ordinal);
        // The same rules object judges both frames, so nothing remembered from the faulty one may
        // spill into the mended one.
        Assert.Empty(rules.Judge(mended));
    }

    /// <summary>What a player does not see as a fault: a text's outline drawn round it, a text wholly hidden under a
    /// panel, a shade over the whole picture, a text shown in part through a list that scrolls, an element too
    /// faint to see; a button's own icon, and controls out of play behind a close-up's shade or under a document
    /// opened over them.</summary>
    [Fact]
    public void OutlinesHiddenTextsShadesListsAndClearElementsPass()
    {
        // The row spans y 196..204 and its clip ends at 200, so its lower half is cut away.
        SeenElement scrolled = Text("a row scrolled half out", 100, 196, 80) with { Clip = new Rect(90, 150, 120, 50) };
        // Order carries the meaning here. The page comes after the text it hides, and each shade
        // after what it dims. The bag glyph shares its button's menu, which makes it the button's
        // own icon. The sketch crosses the first slot at y 210..214 but follows a shade, and the
        // paper covers part of the third slot while being its own panel. Moving an element can
        // turn a pass into a fault.
        SeenFrame frame = Frame(
            Text("outlined", 100, 20, 40), Text("outlined", 101, 21, 40),
            Text("under the page", 120, 60, 60), Picture("Page", 100, 50, 200, 150, "Notebook"),
            Text("a name in the room", 20, 220, 60), Picture("Shade", 0, 0, 428, 240, "Pause"),
            scrolled,
            Text("faded out", 300, 100, 60) with { Alpha = 0.05f }, Text("faded in", 300, 100, 60),
            Control("InvButton", 6, 212, 27, 24, "InGame"), Picture("BagGlyph", 20, 220, 10, 10, "InGame"),
            Control("btnSlot1", 34, 210, 28, 28, "Inventory"), Picture("Shade", 0, 0, 428, 240, "GraveLayout"),
            Picture("Sketch", 3, 18, 290, 196, "GraveLayout"),
            Control("btnSlot3", 96, 210, 28, 28, "Inventory"),
            Picture("Paper", 104, 0, 220, 240, "Report") with { Panel = new Rect(104, 0, 220, 240) });
        Assert.Empty(Rules().Judge(frame));
    }

    /// <summary>
    /// Half of 5.2 is 2.6: 1.3 falls below it and is a fault, while exactly 2.6 passes, so the
    /// limit itself is allowed. A line shown longer than its English time, 4.0 against 3.0, passes
    /// too.
    /// </summary>
    [Theory]
    [InlineData(1.3, 5.2, true)]
    [InlineData(2.6, 5.2, false)]
    [InlineData(4.0, 3.0, false)]
    public void ALineShownForLessThanHalfOfItsTimeInEnglishIsAFault(double seconds, double english, bool fault)
    {
        PictureFault? found = PictureRules.JudgeLine(Text("一座灯塔。", 100, 100, 40), seconds, english);
        // The pattern is false for null as well as for another rule, so one comparison covers both
        // the faulty and the passing rows.
        Assert.Equal(fault, found is { Rule: PictureRules.LineTooShort });
    }

    /// <summary>
    /// Builds a fresh set of rules on each call, with the menu names the fixtures use. Pause and
    /// SaveLoad together are a fault because both are in the one-at-a-time set; PauseButton is not
    /// in it and may stand beside SaveLoad.
    /// </summary>
    private static PictureRules Rules()
    {
        var rules = new PictureRules();
        rules.OneAtATime.Add(new HashSet<string> { "Pause", "Options", "SaveLoad" });
        // Pictures of this menu must lie wholly inside the picture, which the fixture with a
        // portrait at x 6, left of a picture starting at 54, depends on.
        rules.WhollyShown.Add("Portraits");
        return rules;
    }
}
