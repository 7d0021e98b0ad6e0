/*
 * Tests that texts, sprites and layout change with the chosen language and go back when it changes
 * again. `Start` sets up nine languages of which only Chinese has its own font, `Label` makes a
 * text with values easy to recognise, and `Speak` switches the language through the game's
 * options. Most tests put the components in place first, switch to Chinese and then to German, and
 * compare the values with those set at the start.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Interface;

/// <summary>Texts and pictures that follow the language, in a game of the nine languages with a Chinese font.</summary>
public sealed class LanguageLookTests
{
    /// <summary>
    /// Positions in `Names`, with English at 0. They must be changed along with the order of that
    /// array.
    /// </summary>
    private const int German = 1;
    private const int Chinese = 8;

    private static readonly string[] Names =
    [
        "English", "German", "French", "Spanish", "Italian", "Polish", "Russian", "Brazilian Portuguese", "Chinese",
    ];

    private static QMWorld Start()
    {
        QMWorld world = QMWorld.Start(_ =>
        {
            SpeechManager speech = ZovuDededoz.speechManager!;
            speech.languages.AddRange(Names);
            // Languages, direction flags and fonts are parallel lists: entry i of each belongs to
            // `Names[i]`, so all three get nine entries. A null font means the text keeps its own.
            speech.languageIsRightToLeft.AddRange(Names.Select(_ => false));
            speech.languageFonts.AddRange(Names.Select(n => n == "Chinese" ? new Font("ChineseFont") : null));
        });
        world.Scene("Room").Load("Room");
        // The scene must have loaded and the options must be ready, since `Speak` works through
        // them.
        world.Host.RunUntil(() => !Options.IsWaitingToLoad, 60);
        return world;
    }

    /// <summary>
    /// The font tests check right after this call without running a frame, so the switchers have to
    /// react within it.
    /// </summary>
    private static void Speak(int language) => ZovuDededoz.options!.SetLanguage(language);

    /// <summary>
    /// Each label has its own font, material and layout element, so a change to one cannot show up
    /// on another. The size of 8, the height of 9 and the uneven colour differ from the values
    /// expected in Chinese. The switcher is added last, when all it could remember is set.
    /// </summary>
    private static (UIText Text, LanguageFontSwitcher Switcher) Label(string font, string name = "Label")
    {
        var obj = new SceneObject(name);
        obj.AddComponent<RectTransform>();
        UIText text = obj.AddComponent<UIText>();
        text.Font = new Font(font);
        text.FontSize = 8;
        text.Color = new Color(0.5f, 0.25f, 1f, 1f);
        text.Material = new Material();
        obj.AddComponent<LayoutElement>().MinHeight = 9f;
        return (text, obj.AddComponent<LanguageFontSwitcher>());
    }

    /// <summary>
    /// In Chinese the size rises from 8 to 13 and the minimum height from 9 to 13, and the outline
    /// flag on the material becomes 1.
    /// </summary>
    [Fact]
    public void ChineseAndBackRestoresFontSizeColourAndHeightExactlyAndMarksTheOutline()
    {
        using QMWorld world = Start();
        (UIText text, LanguageFontSwitcher switcher) = Label("Pixel");

        Speak(Chinese);
        Assert.Equal("ChineseFont", text.Font!.Name);
        Assert.Equal(13, text.FontSize);
        Assert.Equal(13f, text.GetComponent<LayoutElement>()!.MinHeight);
        Assert.Equal(1f, text.Material!.GetFloat("_UseVertexColorOutline"));

        // A second application keeps the text's own height.
        switcher.SetChineseFont(Chinese);
        // The height must come back as 9. Had the second application stored the current height as
        // the text's own, it would return as 13.
        Speak(German);
        Assert.Equal("Pixel", text.Font!.Name);
        Assert.Equal(8, text.FontSize);
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 1f), text.Color);
        Assert.Equal(9f, text.GetComponent<LayoutElement>()!.MinHeight);
        Assert.Equal(0f, text.Material!.GetFloat("_UseVertexColorOutline"));
    }

    /// <summary>
    /// The font's name decides the treatment: "SpeechOutline" gets a gradient, "Computer" reports a
    /// colour instead, and "OldGodSymbols" keeps its font but is still marked for the outline.
    /// </summary>
    [Fact]
    public void OutlinedTextsGetAGradientAndComputerTextsTheirColourOnlyInChinese()
    {
        using QMWorld world = Start();
        (UIText outline, _) = Label("SpeechOutline");
        (UIText computer, LanguageFontSwitcher screen) = Label("Computer");
        (UIText symbols, _) = Label("OldGodSymbols");
        var colours = new List<Color>();
        // Subscribed before the first switch, so the list holds every colour reported, in order.
        screen.OnSetColor += colours.Add;

        Speak(Chinese);
        Gradient gradient = outline.GetComponent<Gradient>()!;
        Assert.True(gradient.Enabled);
        // The start colour is the text's own at 95 percent and the end at 40. For red, 0.5 x 255 x
        // 0.95 gives 121 and 0.5 x 255 x 0.4 gives 51.
        Assert.Equal(new Color32(121, 61, 242, 255), gradient.StartColor);
        Assert.Equal(new Color32(51, 26, 102, 255), gradient.EndColor);
        Assert.Null(computer.GetComponent<Gradient>());
        Assert.Equal("OldGodSymbols", symbols.Font!.Name);
        Assert.Equal(1f, symbols.Material!.GetFloat("_UseVertexColorOutline"));

        Speak(German);
        // The gradient is switched off and not removed, so the reference taken earlier is still
        // good.
        Assert.False(gradient.Enabled);
        // One report per switch: the computer colour for Chinese, then the text's own colour on
        // leaving it.
        Assert.Equal([new Color(240f / 255f, 216f / 255f, 104f / 255f, 1f), new Color(0.5f, 0.25f, 1f, 1f)], colours);
    }

    /// <summary>
    /// The language stays English for the first line and is Chinese for the second, yet the fonts
    /// come out the other way round, because only the characters in the line count.
    /// </summary>
    [Fact]
    public void CreditsDecideByTheTextItself()
    {
        using QMWorld world = Start();
        (UIText text, LanguageFontSwitcher switcher) = Label("Pixel");
        switcher.IsCredits = true;
        Material shared = text.Material!;

        switcher.UpdateCreditsFont("Music by 李");
        Assert.Equal("ChineseFont", text.Font!.Name);
        // The credits text gets a material of its own, so the outline flag is not set on the one
        // it started with, which other texts could share.
        Assert.NotSame(shared, text.Material);
        Assert.Equal(0f, shared.GetFloat("_UseVertexColorOutline"));

        Speak(Chinese);
        switcher.UpdateCreditsFont("Music by Ada");
        Assert.Equal("Pixel", text.Font!.Name);
        Assert.True(LanguageFontSwitcher.IsChinese("中"));
        Assert.False(LanguageFontSwitcher.IsChinese("Ж"));
    }

    /// <summary>
    /// The plain text is passed twice and must still end up with one switcher. The other is left
    /// out because its object name ends in "_ShowAsEnglishTextOnly".
    /// </summary>
    [Fact]
    public void AMenuTextIsGivenASwitcherUnlessItStaysInEnglish()
    {
        using QMWorld world = Start();
        var button = new MenuButton();
        UIText plain = new SceneObject("Title").AddComponent<UIText>();
        UIText english = new SceneObject("Name_ShowAsEnglishTextOnly").AddComponent<UIText>();

        button.AddFontSwitcher(plain);
        button.AddFontSwitcher(plain);
        button.AddFontSwitcher(english);

        Assert.Single(plain.GetComponents<LanguageFontSwitcher>());
        Assert.Null(english.GetComponent<LanguageFontSwitcher>());
    }

    [Fact]
    public void TweaksAndMarginsFollowChinese()
    {
        using QMWorld world = Start();
        var obj = new SceneObject("Caption");
        RectTransform rect = obj.AddComponent<RectTransform>();
        // Only Y is replaced by the Chinese value: (3, 10) becomes (3, 14), so X shows whether the
        // rest of the position is left alone.
        rect.AnchoredPosition = new Vector2(3f, 10f);
        UIText text = obj.AddComponent<UIText>();
        LanguageTextTweaks tweaks = obj.AddComponent<LanguageTextTweaks>();
        tweaks.ChangeChineseY = true;
        tweaks.ChineseY = 14f;
        tweaks.ChangeChineseLineSpacing = true;
        tweaks.ChineseLineSpacing = 0.8f;
        obj.AddComponent<ChineseTextMargin>();
        // One frame runs under English first, so the components can start while the text's own
        // values are in place; those are what German must bring back.
        world.Host.RunFrames(1);

        Speak(Chinese);
        world.Host.RunFrames(1);
        Assert.Equal(new Vector2(3f, 14f), rect.AnchoredPosition);
        Assert.Equal(0.8f, text.LineSpacing);
        // The pivot is never set here, so both values come from the components: -0.1 in Chinese
        // and 0.05 otherwise.
        Assert.Equal(new Vector2(0.5f, -0.1f), rect.Pivot);

        Speak(German);
        world.Host.RunFrames(1);
        Assert.Equal(new Vector2(3f, 10f), rect.AnchoredPosition);
        Assert.Equal(1f, text.LineSpacing);
        Assert.Equal(new Vector2(0.5f, 0.05f), rect.Pivot);
    }

    [Fact]
    public void PicturesFollowTheLanguageFallBackToEnglishAndLeaveForeignSpritesAlone()
    {
        using QMWorld world = Start();
        Sprite english = Sprite.Create(new Texture2D(2, 2) { Name = "padlockEN" }, new Rect(0, 0, 2, 2), Vector2.Zero);
        Sprite german = Sprite.Create(new Texture2D(2, 2) { Name = "padlockDE" }, new Rect(0, 0, 2, 2), Vector2.Zero);
        Sprite other = Sprite.Create(new Texture2D(2, 2) { Name = "other" }, new Rect(0, 0, 2, 2), Vector2.Zero);
        // Three names but two sprites: "Klingon" has no picture and is not a language of the game
        // either. Names and sprites are paired by position.
        var set = new TranslationImages(["English", "German", "Klingon"], [english, german]);

        TranslatedImage image = new SceneObject("Padlock", typeof(RectTransform)).AddComponent<TranslatedImage>();
        image.SetImage(set);
        Assert.Same(english, image.Sprite);
        Speak(German);
        Assert.Same(german, image.Sprite);
        // The set holds nothing for Chinese, so the English picture is shown instead of the German
        // one staying.
        Speak(Chinese);
        Assert.Same(english, image.Sprite);

        var sprite = new SceneObject("Sketch").AddComponent<SpriteRenderer>();
        TranslatedSprite translated = sprite.SceneObject.AddComponent<TranslatedSprite>();
        // The renderer shows a sprite of the set before the switch, which is what lets the
        // component replace it.
        sprite.Sprite = english;
        translated.SetImage(set);
        Speak(German);
        Assert.Same(german, sprite.Sprite);
        // A sprite from outside the set was put there by something else, so the change back to
        // English must not overwrite it.
        sprite.Sprite = other;
        Speak(0);
        Assert.Same(other, sprite.Sprite);

        // The dictionary has a key for each game language and none for "Klingon"; seven of the
        // nine values are null.
        Assert.Equal(Names, set.GetDictionaryData().Keys);
        Assert.Equal(2, set.GetDictionaryData().Values.Count(s => s != null));
    }

    /// <summary>
    /// The sign is checked before, during and after German, to show that it is hidden again as
    /// well. The post names no language and stays visible.
    /// </summary>
    [Fact]
    public void ASpriteForOneLanguageShowsOnlyThenAndOneForNoneAlways()
    {
        using QMWorld world = Start();
        var only = new SceneObject("Sign").AddComponent<SpriteRenderer>();
        only.SceneObject.AddComponent<LanguageEnabledSprite>().Language = "German";
        var always = new SceneObject("Post").AddComponent<SpriteRenderer>();
        always.SceneObject.AddComponent<LanguageEnabledSprite>();
        world.Host.RunFrames(1);

        Assert.False(only.Enabled);
        Speak(German);
        Assert.True(only.Enabled);
        Speak(Chinese);
        Assert.False(only.Enabled);
        Assert.True(always.Enabled);
    }

    /// <summary>
    /// Without a translation ID the line reports none and gives back its own text; once an ID is
    /// set, it reports one.
    /// </summary>
    [Fact]
    public void ATranslatableLineKnowsWhetherItHasATranslation()
    {
        using QMWorld world = Start();
        MenuTranslatableLine line = new SceneObject("Unnamed").AddComponent<MenuTranslatableLine>();
        line.Line = "Unnamed save";
        Assert.False(line.HasExistingTranslation(0));
        Assert.Equal("Unnamed save", line.GetTranslation());
        line.SetTranslationID(3, 12);
        Assert.True(line.HasExistingTranslation(0));
        Assert.Equal(QM_TextType.MenuElement, line.GetTranslationType(0));
    }
}
