/*
 * Checks how the two speaker portraits fade, stay up and hide as lines are spoken. Each test gets
 * a NotebookWorld whose player has a named portrait, starts speech through Dialog or calls
 * Portraits directly, then runs frames and reads the alpha of the left (player) and right (other
 * speaker) images. Assertions made before any frame has run check what happens at once; those
 * after frames check the fades.
 */
namespace Wrenna.Tests.Game.Interface;

public sealed class PortraitsTests
{
    /// <summary>
    /// The player's portrait is set before Initialize is called, so the notebook starts with both
    /// speakers' pictures in place.
    /// </summary>
    private static NotebookWorld Start()
    {
        NotebookWorld game = NotebookWorld.Start();
        ZovuDededoz.player!.portraitIcon.texture = new Texture2D(4, 4) { Name = "wren_portrait" };
        game.Notebook.Initialize();
        return game;
    }

    private static float LeftAlpha(NotebookWorld game) => game.Portraits.m_LeftPortrait!.uiImage!.Color.A;

    private static float RightAlpha(NotebookWorld game) => game.Portraits.m_RightPortrait!.uiImage!.Color.A;

    [Fact]
    public void TheOtherSpeakersLineBlanksThePlayerAtOnceAndFadesInAtEightPerSecond()
    {
        using var game = Start();
        Dialog dialog = ZovuDededoz.dialog!;
        dialog.StartDialog(ZovuDededoz.player, "Evening, sheriff.");
        game.Host.RunFrames(20);
        Assert.Equal(1f, LeftAlpha(game));
        Assert.Equal("wren_portrait", game.Portraits.currentLeftPortraitName);

        dialog.StartDialog(game.Sheriff, "What now?");
        Assert.Equal(0f, LeftAlpha(game));
        Assert.Equal("sheriff_portrait", game.Portraits.currentRightPortraitName);
        // A frame of 0.0625 s at 8 per second adds 0.5 to the alpha, so one frame gives half
        // strength and the second gives full.
        game.Host.FrameSeconds = 0.0625;
        game.Host.RunFrames(1);
        Assert.Equal(0.5f, RightAlpha(game), 3);
        game.Host.RunFrames(1);
        Assert.Equal(1f, RightAlpha(game));
    }

    [Fact]
    public void TwoPlayerLinesInQuickSuccessionKeepThePortraitUp()
    {
        using var game = Start();
        Dialog dialog = ZovuDededoz.dialog!;
        dialog.StartDialog(ZovuDededoz.player, "One.");
        game.Host.RunFrames(20);

        dialog.EndSpeechByCharacter(ZovuDededoz.player);
        // The pause between the lines is shorter than the time-out of a hide, so the second line
        // has to keep the portrait from fading.
        game.Host.Step(0.05);
        dialog.StartDialog(ZovuDededoz.player, "Two.");
        game.Host.RunFrames(20);

        Assert.True(game.Portraits.m_bLeftPortraitEnabled);
        Assert.Equal(1f, LeftAlpha(game));
    }

    [Fact]
    public void PortraitsTakeThePlayersTintBrightenedByATenthAndASnappedHideBlanksBoth()
    {
        using var game = Start();
        // The tint is read from a SpriteRenderer on a child of the player. Its 0.5 brightened by a
        // tenth is 0.5 × 1.1 = 0.55, while the alpha still ends at 1.
        var body = new SceneObject("Body", typeof(SpriteRenderer));
        body.Transform.SetParent(ZovuDededoz.player!.Transform);
        body.GetComponent<SpriteRenderer>()!.Color = new Color(0.5f, 0.5f, 0.5f);
        game.Portraits.ShowPortraits();
        game.Host.RunFrames(30);

        Color shown = game.Portraits.m_LeftPortrait!.uiImage!.Color;
        Assert.Equal(0.55f, shown.R, 4);
        Assert.Equal(1f, shown.A);

        game.Portraits.HidePortraits(snap: true);
        Assert.Equal(0f, LeftAlpha(game));
        Assert.Equal(0f, RightAlpha(game));
    }

    [Fact]
    public void AHideWithoutSnapFadesOutAfterTheTimeOutAndTurnsTheMenuOff()
    {
        using var game = Start();
        game.Portraits.ShowPortraits();
        game.Host.RunFrames(30);

        game.Portraits.HidePortraits(snap: false);
        // After 0.05 s the time-out has not run down, so the portrait still counts as enabled; the
        // 30 frames that follow cover both the wait and the fade.
        game.Host.Step(0.05);
        Assert.True(game.Portraits.m_bLeftPortraitEnabled);
        game.Host.RunFrames(30);

        Assert.False(game.Portraits.m_bLeftPortraitEnabled || game.Portraits.m_bRightPortraitEnabled);
        Assert.False(PlayerMenus.IsMenuEnabled("Portraits"));
    }
}
