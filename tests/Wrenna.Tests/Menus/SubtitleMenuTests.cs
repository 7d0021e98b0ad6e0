/*
 * Checks when a spoken line is given a subtitle menu of its own and what turning such menus off by
 * force does. Start loads a scene with one character, Ann, and a menu definition that is
 * duplicated per line. The tests let her speak, run frames so that the menu service can react, and
 * look at its list of duplicated menus.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Menus;

/// <summary>Own-drawn subtitle menus made one per line: when a line gets one, and forcing them off.</summary>
public sealed class SubtitleMenuTests
{
    private static QMWorld Start(bool menuForcesSubtitles)
    {
        QMWorld world = QMWorld.Start();
        world.References.menuManager!.menus.Add(new Menu
        {
            title = "Subtitles",
            ID = 0,
            appearType = AppearType.WhenSpeechPlays,
            oneMenuPerSpeech = true,
            forceSubtitles = menuForcesSubtitles,
            sizeType = QM_SizeType.AbsolutePixels,
            manualSize = new Vector2(200f, 20f),
        });
        world.Scene("A", _ => new SceneObject("Ann").AddComponent<NPC>()).Load("A");
        // With the speech manager and the player's option both off, the menu's own forceSubtitles
        // is the only setting left that can give a line a menu.
        ZovuDededoz.speechManager!.forceSubtitles = false;
        Options.optionsData!.showSubtitles = false;
        return world;
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void WithSubtitlesOffALineGetsAMenuOnlyWhenTheMenuForcesThemAndSwitchingThemOnLaterAddsNone(
        bool menuForcesSubtitles, int expected)
    {
        using QMWorld world = Start(menuForcesSubtitles);
        NPC ann = SceneObject.Find("Ann")!.GetComponent<NPC>()!;
        PlayerMenus service = ZovuDededoz.playerMenus!;

        QM.Speech line = ZovuDededoz.dialog!.StartDialog(ann, "The lamp was lit at nine, and out by ten.");
        world.Host.RunFrames(2);
        Assert.Equal(expected, service.dupSpeechMenus.Count);
        Assert.Equal(expected, service.GetMenusAssignedToSpeech(line).Length);

        // The line is already running when subtitles are switched on. Five frames later the count
        // is unchanged, since a line that started without a menu does not gain one.
        Options.optionsData!.showSubtitles = true;
        world.Host.RunFrames(5);
        Assert.Equal(expected, service.dupSpeechMenus.Count);
        // Asking for the menus of no line gives an empty array, not those of every line.
        Assert.Empty(service.GetMenusAssignedToSpeech(null));
    }

    [Fact]
    public void ForcingOffBackgroundSubtitlesLeavesThoseThatShowALineAndForcingOffAllTurnsThemOff()
    {
        using QMWorld world = Start(menuForcesSubtitles: true);
        NPC ann = SceneObject.Find("Ann")!.GetComponent<NPC>()!;
        PlayerMenus service = ZovuDededoz.playerMenus!;
        QM.Speech line = ZovuDededoz.dialog!.StartDialog(ann, "The lamp was lit at nine, and out by ten.");
        world.Host.RunFrames(2);
        Menu shown = Assert.Single(service.dupSpeechMenus);
        Assert.Same(line, shown.speech);

        // The menu carries Ann's line, so the limit to background subtitles passes it over; only
        // the limit of all reaches it. No frame runs in between, so each call has to take effect
        // at once.
        service.ForceOffSubtitles(SpeechMenuLimit.BackgroundOnly);
        Assert.True(shown.IsEnabled());

        service.ForceOffSubtitles(SpeechMenuLimit.All);
        Assert.False(shown.IsEnabled());
        Assert.Empty(world.Host.Errors);
    }
}
