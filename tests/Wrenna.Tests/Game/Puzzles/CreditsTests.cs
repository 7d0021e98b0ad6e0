/*
 * Checks how pipe-separated credits text is parsed, shown section by section in a menu, and
 * matched to speech line IDs. Parsing tests go straight through Parse. Display tests load a room
 * with EndRoom, then call Run and step frames by hand, so that alpha, height and menu contents can
 * be read at chosen moments.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Puzzles;

public sealed class CreditsTests
{
    /// <summary>
    /// The row with neither section nor title adds Bob to Producer, and the [ becomes a line break.
    /// This makes six texts: Producer, Ann, Bob, Music, Carl over Dee, and an empty name at the
    /// end.
    /// </summary>
    private const string Table = "Section|Title|Lines\nA|Producer|Ann\n||Bob\nB|Music|Carl[Dee";

    private static ParsedCredits Parse(string text) => new CreditsParser().Parse(new TextAsset(text));

    /// <summary>Opens a room "End" with a credits presenter on <paramref name="table"/>, its "Credits" menu, a panel
    /// and one template for titles and names.</summary>
    private static CreditsPresenter EndRoom(QMWorld world, string table, int[] translationIDs)
    {
        world.References.menuManager!.menus.Add(new Menu { title = "Credits", ID = 0, appearType = AppearType.Manual });
        CreditsPresenter presenter = null!;
        world.Scene("End", _ =>
        {
            var panel = new SceneObject("Panel", typeof(RectTransform), typeof(CanvasGroup));
            SceneObject credit = SceneObject.CreateTemplate("Credit");
            credit.AddComponent<RectTransform>();
            credit.AddComponent<UIText>();
            presenter = new SceneObject("Credits").AddComponent<CreditsPresenter>();
            presenter.CSVFile = new TextAsset(table);
            (presenter.CreditTemplate, presenter.NameTemplate, presenter.ParentPanel) = (credit, credit, panel);
            presenter.TranslationIDs = translationIDs;
        });
        world.Load("End");
        return presenter;
    }

    [Fact]
    public void RowsBecomeSectionsOfCreditsWithTheGridsEmptyRowsAsNames()
    {
        ParsedCredits credits = Parse(Table);

        Assert.Equal(2, credits.SectionsCount);
        Assert.Equal(["Producer", "Ann", "Bob", "Music", "Carl\nDee", ""], credits.TranslatableStrings);
        // One closing line break adds one more empty name: Music goes from two names to three.
        Assert.Equal(3, Parse(Table + "\n").Sections[1].credits[0].Names.Count);
        Assert.Equal("Smith, John", Parse("Section|Title|Lines\nA|Cast| Smith, John ").Sections[0].credits[0].Names[0]);
        // A header without rows still gives one section holding one credit with an empty title.
        ParsedCredits headerOnly = Parse("Section|Title|Lines");
        Assert.Equal("", Assert.Single(Assert.Single(headerOnly.Sections).credits).Title);
    }

    [Fact]
    public void ASectionWithoutTitleClosesTheSectionButNotTheCredit()
    {
        ParsedCredits credits = Parse("Section|Title|Lines\nA|Cast|Ann\n|Director|Dee\nC||Eve\n|[|Fay");

        // Director is still open when C closes the first section, so it moves on into the second.
        Assert.Equal(["Cast"], credits.Sections[0].credits.Select(c => c.Title));
        Credit director = credits.Sections[1].credits[0];
        Assert.Equal("Director", director.Title);
        Assert.Equal(["Dee", "Eve"], director.Names);
        Assert.Equal("\n", credits.Sections[1].credits[1].Title);
    }

    /// <summary>
    /// The header must match to the character: a space after Lines, a missing third column and an
    /// empty text are all refused.
    /// </summary>
    [Theory]
    [InlineData("Section|Title|Lines \nA|B|C")]
    [InlineData("Section|Title\nA|B")]
    [InlineData("")]
    public void AWrongHeaderIsRefused(string text)
    {
        var error = Assert.Throws<InvalidDataException>(() => Parse(text));
        Assert.Equal("Incorrect headers in credits CSV. Please verify that the correct file is connected", error.Message);
    }

    [Fact]
    public void EachSectionFadesInStaysAndFadesOutAndAClickMovesOn()
    {
        using var world = QMWorld.Start();
        CreditsPresenter presenter = EndRoom(world, Table, [10, 11, 12]);
        Menu menu = PlayerMenus.GetMenuWithName("Credits")!;
        CanvasGroup group = presenter.ParentPanel!.GetComponent<CanvasGroup>()!;

        presenter.Run();
        // Three IDs are given for the table's six texts, and the lookup for index 0 then yields
        // -1.
        Assert.Equal(-1, presenter.GetTranslationID(0));
        Assert.Equal(3, menu.elements.Count);
        Assert.Equal(-4f, presenter.ParentPanel.Transform.LocalPosition.Y);
        // The fade in takes 150 frames, so 75 give half the alpha. The next 76 end one frame past
        // it, with the panel risen from -4 to 0.
        world.Host.RunFrames(75);
        Assert.Equal(0.5f, group.Alpha, 2);
        world.Host.RunFrames(76);
        Assert.Equal(1f, group.Alpha, 3);
        Assert.Equal(0f, presenter.ParentPanel.Transform.LocalPosition.Y);
        // 240 frames of standing still, 150 of fading out and 2 to spare. The section then clears
        // its menu elements and leaves the index on the next one.
        world.Host.RunFrames(240 + 150 + 2);
        Assert.Equal(1, presenter.sectionIndex);
        Assert.Empty(menu.elements);
        Assert.Equal(4f, presenter.ParentPanel.Transform.LocalPosition.Y);

        presenter.Run();
        world.Host.RunFrames(10);
        Assert.NotEmpty(menu.elements);
        // The Run that follows acts on this flag, ten frames into the fade in. B is the last
        // section, so cutting it short also finishes the presenter.
        presenter.doCancelSection = true;
        presenter.Run();
        Assert.Empty(menu.elements);
        Assert.True(presenter.IsFinished());
    }

    [Fact]
    public void ATextThatOccursTwiceTakesTheLineIDOfItsFirstOccurrence()
    {
        using var world = QMWorld.Start();
        CreditsPresenter presenter = EndRoom(world, "Section|Title|Lines\nA|Code|Ann\n|Art|Ann", [10, 11, 12, 13, 14]);

        presenter.Run();
        Menu menu = PlayerMenus.GetMenuWithName("Credits")!;
        // The texts are Code, Ann, Art, Ann and the empty name. The second Ann takes 11 from index
        // 1, not 13 from its own index.
        Assert.Equal([10, 11, 12, 11, 14], menu.elements.Select(e => e.lineID));
        Assert.Equal(-1, presenter.GetTranslationID(7));
        Assert.Contains(world.Host.Log, l => l.Message.StartsWith("Missing translation ID 7 for credits!", StringComparison.Ordinal));
    }

    /// <summary>The authoring check: a text that no line has, an ID that no line has, and an ID whose line says
    /// something else each give their warning; a text and ID that agree give none.</summary>
    [Fact]
    public void TheLineIDsAreCheckedAgainstTheSpeechCatalogue()
    {
        using var host = TestHost.Start();
        var presenter = new SceneObject("Credits").AddComponent<CreditsPresenter>();
        presenter.CSVFile = new TextAsset("Section|Title|Lines\nA|Code|Ann\n|Art|Bo");
        List<string> texts = presenter.ParsedCredits.TranslatableStrings;
        Assert.True(texts.Count >= 4);
        var speech = new SpeechManager();
        speech.lines.Add(new SpeechLine { lineID = 10, text = texts[0] });
        speech.lines.Add(new SpeechLine { lineID = 30, text = texts[2] });
        speech.lines.Add(new SpeechLine { lineID = 40, text = texts[3] });
        presenter.TranslationIDs = [10, 20, 99, 10];

        Assert.Equal(
            [
                "Credits has line without SpeechManager translation! " + texts[1],
                "Translation ID string does not exist for credit!\nTrans. ID 99 - Credit " + texts[2],
                "Translation ID string does not match credit!\nTrans. ID " + texts[0] + " - Credit " + texts[3],
            ],
            presenter.VerifyTranslationIDs(speech));
        Assert.Contains(host.Log, l => l.Message.StartsWith("Credits has line without", StringComparison.Ordinal));
    }
}
